namespace Vortelim.Game;

/// <summary>
/// The start screen's continue button, beside play: shown only while an interrupted tournament is kept, with both
/// teams' heads and the rounds each has won, so a child recognises their own tournament without reading. Pressing it
/// brings the tournament back on the scoreboard.
/// </summary>
public class ClickContinuar : ClickBounce
{
    /// <summary>The head pictures of the blue and of the red team, captain first.</summary>
    public List<Image> cabecasAzul = new();
    public List<Image> cabecasVermelho = new();
    public Text vitoriasAzul;
    public Text vitoriasVermelho;

    Retomada retomada;

    /// <summary>The tournament this button continues; null while it is hidden.</summary>
    public Retomada Retomada => retomada;

    public override void Init()
    {
        retomada = Retomada.Le();
        gameObject.SetActive(retomada != null);
        if (retomada == null) return;
        MostraTime(cabecasAzul, retomada.timeAzul);
        MostraTime(cabecasVermelho, retomada.timeVermelho);
        if (vitoriasAzul != null) vitoriasAzul.text = Numero(retomada.VitoriasAzul);
        if (vitoriasVermelho != null) vitoriasVermelho.text = Numero(retomada.VitoriasVermelho);
    }

    public override void EventoClique() { }

    public override void ActionFinishClique()
    {
        isBloqueado = false;
        Instancias.GameManager.RetomaTorneio(retomada);
    }

    static void MostraTime(List<Image> cabecas, Enuns.Personagem[] time)
    {
        for (int i = 0; i < cabecas.Count && i < time.Length; i++)
            if (cabecas[i] != null) cabecas[i].sprite = Sprite.Load("cabeca_" + CabecasPrefab.NomeArte(time[i]));
    }

    static string Numero(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
