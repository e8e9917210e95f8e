using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The scoreboard between two rounds: both teams' heads in their colours, the rounds each has won and a marker per
/// round of the tournament. Its roulette starts the next round; its back button asks before abandoning the
/// tournament.
/// </summary>
public partial class MenuPlacar : Behaviour, ClickPopup.IClickpopup
{
    public GameObject popup;
    public List<PlacarPersonagem> timeAzul = new();
    public List<PlacarPersonagem> timeVermelho = new();
    /// <summary>One head template per character, each with the <see cref="CabecaPersonagem"/> that names it.</summary>
    public List<GameObject> cabecas = new();

    public override void Awake()
    {
        TelaAtual.telaAtual = Enuns.Tela.MENU_PLACAR;
        Instancias.MenuPlacar = this;
    }

    public override void Start()
    {
        StartCoroutine(ConfiguraMenu());
        Instancias.Roleta?.ConfigRoleta();
        if (popup != null)
            foreach (var b in popup.GetComponentsInChildren<ClickPopup>(true)) b.listener = this;
        var gm = Instancias.GameManager;
        for (int i = 0; i < 3; i++)
        {
            if (i < timeAzul.Count) MontaPersonagem(timeAzul[i], gm.timeAzul.jogadores[i], gm.timeAzul);
            if (i < timeVermelho.Count) MontaPersonagem(timeVermelho[i], gm.timeVermelho.jogadores[i], gm.timeVermelho);
        }
    }

    IEnumerator ConfiguraMenu()
    {
        yield return EsperaSubCenas.Gerentes();
        Instancias.CenarioManager?.CenarioMenu();
        Instancias.BotaoManager?.MostraMenu();
        // Between rounds the strip already shows the game screens' buttons; a tournament continued from the start
        // screen arrives with that screen's buttons instead, without the back button that asks to leave.
        Instancias.BotaoManager?.SetTelaGame();
    }

    /// <summary>Back button: a finished tournament simply goes on to a new one; a running one asks first.</summary>
    public void CheckTorneio()
    {
        var torneio = Instancias.GameManager.Torneio;
        if (torneio == null || torneio.IsFinish()) Instancias.GameManager.IniciaMenuSelecao(false);
        else popup.SetActive(true);
    }

    /// <summary>Yes: the tournament is abandoned, without a newspaper, and not offered again on the start screen.</summary>
    public void BotaoSim()
    {
        Retomada.Apaga();
        Instancias.GameManager.IniciaMenuSelecao(true);
    }

    public void BotaoNao() => popup.SetActive(false);

    void MontaPersonagem(PlacarPersonagem pMenu, JogadorTime pTime, TimeJogadores time)
    {
        var cabeca = Cabeca(pTime.personagem);
        if (cabeca == null) return;
        pMenu.ConfigPersonagem(cabeca, (pTime.MeuTime ?? time).ColorTime());
    }

    /// <summary>The template of that character, or the first one when there is none for it.</summary>
    GameObject Cabeca(Enuns.Personagem personagem)
    {
        foreach (var c in cabecas)
        {
            var cabeca = c != null ? c.GetComponent<CabecaPersonagem>() : null;
            if (cabeca != null && cabeca.personagem == personagem) return c;
        }
        return cabecas.Count > 0 ? cabecas[0] : null;
    }
}
