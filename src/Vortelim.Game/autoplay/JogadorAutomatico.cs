using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// A built-in player that plays through the same pointer and keys a person uses: it reads the game's state to decide,
/// and acts only by queueing input into the runtime (<see cref="Maos"/>). What it does on each screen is in that
/// screen's file beside this one; how it plays each minigame is in the minigame's own folder. Lives across scene
/// loads. It comes in three parts (<see cref="papel"/>):
/// <list type="bullet">
/// <item>the demonstration (<see cref="Papel.DEMONSTRACAO"/>, <c>--autoplay</c>): it presses play, seats a few
/// figures, picks the number of rounds with the arrows, flicks the roulette, plays both teams' turns with each
/// minigame's own skill, swaps tired players from the bench, lets the result popup and the scoreboard run, saves the
/// newspaper page (with a screen) and starts again, or quits after one tournament when asked;</item>
/// <item>the computer (<see cref="Papel.COMPUTADOR"/>), the opponent a child alone plays against: it plays the turns
/// of the teams team selection gives it (<see cref="ControleTimes"/>), keeping the match close
/// (<see cref="ForcaAdaptativa"/>), swapping as a good player does and never giving up; when it has both teams it
/// also plays the screens from team selection on, the demonstration the two robots ask for;</item>
/// <item>a stand-in for a child (<see cref="Papel.CRIANCA"/>): the screens and the children's turns, at one of the
/// children's levels (<see cref="Habilidade.Crianca"/>), to measure the computer against, and to watch it play.</item>
/// </list>
/// </summary>
public class JogadorAutomatico : Behaviour
{
    public enum Papel { DEMONSTRACAO = 0, COMPUTADOR = 1, CRIANCA = 2 }

    /// <summary>The level of child the stand-in plays like when nothing else is said: the middle one.</summary>
    public const int NivelMedio = 2;

    /// <summary>Which part this player plays (see the summary).</summary>
    public Papel papel = Papel.DEMONSTRACAO;
    /// <summary>The child's level the stand-in plays at (1 to <see cref="Habilidade.Niveis"/>).</summary>
    public int nivel = NivelMedio;
    /// <summary>When set, the computer or the stand-in plays every minigame at this strength instead (measuring).</summary>
    public float? forcaFixa;

    /// <summary>Rounds the player picks on team selection (3, 5, 7 or 9).</summary>
    public int rodadas = 3;
    /// <summary>Quit the game when the first newspaper page has been stored.</summary>
    public bool sairAoFim;
    /// <summary>Save the newspaper page as a picture (only where there is a screen to capture).</summary>
    public bool salvaJornal = true;
    /// <summary>Give up the first turn of the tournament's first round (a walk-over for the other team).</summary>
    public bool desisteNaPrimeira;
    /// <summary>Leave the first tournament from the scoreboard's back question instead of spinning there.</summary>
    public bool voltaDoPlacar;
    /// <summary>Stands still through both turns of the first round, so the round ends 0 to 0 and is played again.</summary>
    public bool paradoNaPrimeiraRodada;

    /// <summary>While set the player keeps its hands still (a test or a person takes over).</summary>
    public bool pausado;

    /// <summary>Tournaments whose newspaper page this player has seen stored.</summary>
    public int Torneios { get; internal set; }
    /// <summary>Minigames played, in order (replays of a tie count once).</summary>
    public readonly List<Enuns.MiniGame> Minigames = new();
    /// <summary>Edition number of the last page stored.</summary>
    public int UltimaEdicao { get; internal set; }
    /// <summary>Turns played and turns in which the team scored at least once.</summary>
    public int Turnos { get; internal set; }
    public int TurnosComPontos { get; internal set; }
    /// <summary>The last tournament's winner and its score in rounds won.</summary>
    public string Vencedor { get; internal set; } = "";
    public int VitoriasVencedor { get; internal set; }
    public int VitoriasPerdedor { get; internal set; }
    public int Desistencias { get; internal set; }
    public int SaidasDoPlacar { get; internal set; }
    /// <summary>Turns that began with the team's points of an earlier turn kept (a tied round played again).</summary>
    public int Replays { get; internal set; }
    /// <summary>The round (from 1) at which the player continued an interrupted tournament; 0 when it began its own.</summary>
    public int RodadaRetomada { get; internal set; }
    /// <summary>The team that last gave up a round.</summary>
    public Enuns.Cores? Desistiu { get; internal set; }

    /// <summary>What the player is doing now (for the summary when something stops it).</summary>
    public string Estado { get; internal set; } = "";

    /// <summary>Places the players the game's options ask for: the computer, which waits until a team is its own,
    /// and with <see cref="OpcoesJogo.JogoAutomatico"/> the player at the controls (the demonstration, or with a team
    /// given to the computer a stand-in for a child at the middle level). Returns the player at the controls, or null.</summary>
    public static JogadorAutomatico InstalaSePedido(Runtime runtime)
    {
        var opcoes = (runtime.Game as VortelimGame)?.Opcoes;
        if (opcoes == null) return null;
        // The demonstration plays both teams itself: there is no computer beside it.
        if (opcoes.JogoAutomatico && opcoes.Computador == null) return AsPedido(Instala(runtime), opcoes);
        InstalaComputador(runtime);
        return opcoes.JogoAutomatico ? AsPedido(InstalaCrianca(runtime, NivelMedio), opcoes) : null;
    }

    static JogadorAutomatico AsPedido(JogadorAutomatico j, OpcoesJogo opcoes)
    {
        j.rodadas = opcoes.Rodadas;
        j.sairAoFim = opcoes.SairAposTorneio;
        return j;
    }

    /// <summary>Creates the demonstration player in the persistent part of the world.</summary>
    public static JogadorAutomatico Instala(Runtime runtime) => Instala(runtime, Papel.DEMONSTRACAO, "JogadorAutomatico");

    /// <summary>Creates the computer, the children's opponent.</summary>
    public static JogadorAutomatico InstalaComputador(Runtime runtime) => Instala(runtime, Papel.COMPUTADOR, NomeComputador);

    /// <summary>Creates a stand-in for a child of level <paramref name="nivel"/>.</summary>
    public static JogadorAutomatico InstalaCrianca(Runtime runtime, int nivel)
    {
        Habilidade.Crianca(nivel);   // refuses a level that does not exist
        var j = Instala(runtime, Papel.CRIANCA, "JogadorAutomatico");
        j.nivel = nivel;
        return j;
    }

    /// <summary>The computer's object in the world.</summary>
    public const string NomeComputador = "Computador";

    static JogadorAutomatico Instala(Runtime runtime, Papel papel, string nome)
    {
        runtime.MakeCurrent();
        var go = new GameObject(nome);
        go.SetActive(false);   // it wakes knowing its part
        var j = go.AddComponent<JogadorAutomatico>();
        j.papel = papel;
        j.salvaJornal = !runtime.Options.Headless;
        Object.DontDestroyOnLoad(go);
        go.SetActive(true);
        MarcasToquePrefab.GaranteEm(runtime);
        return j;
    }

    /// <summary>The player's hands: its one random source, the pointer and the keys.</summary>
    public Maos Maos { get; private set; }

    JogadorMinigame minigame;
    JogadorTela[] telas;

    /// <summary>How strongly the computer plays each minigame against the children.</summary>
    public ForcaAdaptativa Forca { get; } = new();

    /// <summary>Every turn this player played, with the points its team made in it.</summary>
    public readonly List<(Enuns.MiniGame minigame, Enuns.Cores time, int pontos)> TurnosJogados = new();
    /// <summary>Every round this player's side played to its end: its team's points and the other's, and whether its
    /// team played first (the demonstration, playing both, keeps none).</summary>
    public readonly List<(Enuns.MiniGame minigame, int proprios, int outros, bool primeiro)> RodadasJogadas = new();

    public override void Awake()
    {
        // Each part draws from a stream of its own: the demonstration keeps the seed's, so a seed replays the same game.
        int seed = Runtime.Current?.Options.Seed ?? 1;
        Maos = new Maos(papel == Papel.DEMONSTRACAO ? seed : seed * 7919 + (int)papel, Runtime.Current.Input.Agent);
        minigame = new JogadorMinigame(this);
        telas = new JogadorTela[]
        {
            new JogadorTelaInicio(this), new JogadorSelecao(this), minigame, new JogadorPlacar(this), new JogadorJornal(this),
            new JogadorGaleria(this),
        };
    }

    public override void Start() => StartCoroutine(Joga());

    /// <summary>How the player plays <paramref name="minigame"/>, with its skill there; null for a minigame the
    /// catalogue does not list.</summary>
    public EstrategiaMinigame Estrategia(Enuns.MiniGame minigame) => this.minigame.Estrategia(minigame);

    // Each frame, the first screen that is up is played until it hands back.
    IEnumerator Joga()
    {
        while (true)
        {
            yield return null;
            if (pausado) continue;
            for (int i = 0; i < telas.Length; i++)
            {
                if (!telas[i].EstaAqui() || (telas[i] != minigame && !JogaTelas(telas[i]))) continue;
                yield return telas[i].Joga();
                break;
            }
        }
    }

    /// <summary>Whether this player plays <paramref name="cor"/>'s turns.</summary>
    public bool JogaTurnoDe(Enuns.Cores cor) => papel switch
    {
        Papel.COMPUTADOR => ControleTimes.EhComputador(cor),
        Papel.CRIANCA => !ControleTimes.EhComputador(cor),
        _ => true,
    };

    /// <summary>Whether this player plays the screens between the turns now: the computer only while it has both
    /// teams, and then not the start screen (the game does not start by itself; the play button is a person's).</summary>
    public bool JogaTelasAgora => papel != Papel.COMPUTADOR || ControleTimes.Demonstracao;

    bool JogaTelas(JogadorTela tela) => JogaTelasAgora && !(papel == Papel.COMPUTADOR && tela is JogadorTelaInicio);

    /// <summary>The skill this player brings to its turn of <paramref name="minigame"/>, or null for the strategy's
    /// own: the demonstration plays each minigame as its strategy does; the stand-in as a child of its level; the
    /// computer, against children, as strongly as they play (with both teams its own, there is no one to match).</summary>
    public Habilidade HabilidadePara(Enuns.MiniGame minigame)
    {
        if (papel == Papel.COMPUTADOR) Forca.TurnoDoComputador(minigame);
        return papel switch
        {
            _ when forcaFixa is { } f && papel != Papel.DEMONSTRACAO => Habilidade.DaForca(f),
            Papel.CRIANCA => Habilidade.Crianca(nivel),
            Papel.COMPUTADOR when ControleTimes.ContraComputador => Habilidade.DaForca(Forca.Para(minigame)),
            _ => null,
        };
    }

    /// <summary>The children played a turn of <paramref name="minigame"/> to its end with <paramref name="pontos"/>
    /// points: the computer sets its strength against them.</summary>
    internal void TurnoDasCriancas(Enuns.MiniGame minigame, int pontos)
    {
        if (papel != Papel.COMPUTADOR || forcaFixa != null || !ControleTimes.ContraComputador) return;
        var estrategia = Estrategia(minigame);
        if (estrategia != null) Forca.TurnoDasCriancas(minigame, pontos, estrategia.PontosPorForca);
    }

    /// <summary>A newspaper page was stored: the tournament is counted with its winner and score.</summary>
    internal void GuardaEdicao(int edicao)
    {
        Torneios++;
        UltimaEdicao = edicao;
        Vencedor = DataBase.GetVencedor(edicao);
        VitoriasVencedor = DataBase.GetVitoriasVencedor(edicao);
        VitoriasPerdedor = DataBase.GetVitoriasPerdedor(edicao);
    }
}
