namespace Vortelim.Game;

/// <summary>
/// The team badge on the avatar's chest: round for blue, star for red, so a child who cannot tell the two colours
/// apart still sees which team is playing. It follows the colour the avatar is tinted with.
/// </summary>
public partial class EmblemaTime : Behaviour
{
    public Sprite azul;
    public Sprite vermelho;

    public void AplicaCor(Color cor)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr == null) return;
        var a = Util.HexToColor(TimeJogadores.CorAzul);
        var v = Util.HexToColor(TimeJogadores.CorVermelho);
        sr.sprite = Distancia(cor, v) < Distancia(cor, a) ? vermelho : azul;
    }

    static float Distancia(Color x, Color y) =>
        (x.r - y.r) * (x.r - y.r) + (x.g - y.g) * (x.g - y.g) + (x.b - y.b) * (x.b - y.b);
}
