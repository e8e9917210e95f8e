namespace Vortelim.Game;

/// <summary>Keeps a label's drop shadow saying the same as the label (the banner's team name).</summary>
public partial class SombraNome : Behaviour
{
    public Text texto;
    public Text sombra;

    public void Liga(Text texto, Text sombra) { this.texto = texto; this.sombra = sombra; }

    public override void LateUpdate()
    {
        if (texto != null && sombra != null && sombra.text != texto.text) sombra.text = texto.text;
    }
}
