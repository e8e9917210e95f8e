namespace Vortelim.Game;

/// <summary>
/// The two popups of the minigame screen: the give-up question, which stops game time while it is open and passes
/// the answer to the match flow, and the round result (winner and loser with their points, in team colours), whose
/// closing records the round in the tournament.
/// </summary>
public class PopupMiniGame : Behaviour, PopupPlacar.IPlacar, ClickPopup.IClickpopup
{
    public interface IPopupListener { void Desiste(); void Continua(); }

    const string InicioPergunta = "O ";
    const string FimPergunta = " quer desistir ";

    public GameObject popupDesiste;
    public Text tituloDesiste;
    public GameObject popupPlacar;

    /// <summary>Background of the result; its pictures take the winner's colour.</summary>
    public GameObject fundo;

    /// <summary>The winner's and the loser's areas; their labels take that team's colour.</summary>
    public GameObject fundoVencedor;
    public GameObject fundoPerdedor;

    public Text txtVencedor;
    public Text ptsVencedor;
    public Text txtPerdedor;
    public Text ptsPerdedor;

    IPopupListener listener;

    public IPopupListener Listener
    {
        get => listener;
        set => listener = value;
    }

    public override void Awake() => Instancias.PopupMiniGame = this;

    public override void OnDestroy()
    {
        if (Instancias.PopupMiniGame == this) Instancias.PopupMiniGame = null;
    }

    /// <summary>Shows the round result; closing it (a tap or the display time) records the round.</summary>
    public void PopupPlacar(Placar vencedor, Placar perdedor)
    {
        txtVencedor.text = vencedor.GetNome();
        ptsVencedor.text = vencedor.GetPontos();
        txtPerdedor.text = perdedor.GetNome();
        ptsPerdedor.text = perdedor.GetPontos();

        // Colours go to what is switched on now, before the panel shows (the hidden panel itself does not count).
        foreach (var img in Ligados<Image>(fundo)) img.color = vencedor.GetCor();
        foreach (var t in Ligados<Text>(fundoVencedor)) t.color = vencedor.GetCor();
        foreach (var t in Ligados<Text>(fundoPerdedor)) t.color = perdedor.GetCor();

        popupPlacar.SetActive(true);
        popupPlacar.GetComponent<PopupPlacar>().WaitToClose(this);
    }

    // The components under the area whose objects, from the area down, are all switched on.
    static IEnumerable<T> Ligados<T>(GameObject area) where T : Component
    {
        foreach (var c in area.GetComponentsInChildren<T>(true))
        {
            bool ligado = true;
            for (var t = c.transform; t != null && ligado; t = t == area.transform ? null : t.parent) ligado = t.gameObject.activeSelf;
            if (ligado) yield return c;
        }
    }

    public void ClosePopupPlacar() => popupPlacar.SetActive(false);

    /// <summary>Asks whether the team playing gives up; game time stands still until an answer is pressed.</summary>
    public void OpenDesistencia()
    {
        var time = Instancias.MiniGameManager.TimeJogando;
        tituloDesiste.text = InicioPergunta + time.NomeTime(true).ToLowerInvariant() + FimPergunta;
        Time.timeScale = 0f;
        popupDesiste.SetActive(true);
        // Given every time, so the answers never reach a listener of an earlier screen.
        foreach (var botao in popupDesiste.GetComponentsInChildren<ClickPopup>(true)) botao.SetListener(this);
    }

    public void CloseDesistencia() => popupDesiste.SetActive(false);

    public void PopupDesistencia(bool status)
    {
        if (status) OpenDesistencia();
        else CloseDesistencia();
    }

    public void HideAll()
    {
        ClosePopupPlacar();
        CloseDesistencia();
    }

    public void BotaoSim() => listener.Desiste();

    public void BotaoNao() => listener.Continua();

    public void IPlacarClosed() => Instancias.GameManager.Torneio.FimRodada();

    /// <summary>One team's line of the round result: the bare colour name, the points as decimal text, the colour.
    /// A value: copied when passed.</summary>
    public readonly struct Placar
    {
        readonly string nome;
        readonly string pontos;
        readonly Color cor;

        public Placar(string nome, string pontos, Color cor)
        {
            this.nome = nome;
            this.pontos = pontos;
            this.cor = cor;
        }

        public string GetNome() => nome;
        public string GetPontos() => pontos;
        public Color GetCor() => cor;
    }
}
