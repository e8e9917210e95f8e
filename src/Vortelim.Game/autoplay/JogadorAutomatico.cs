using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// A built-in player that plays whole tournaments through the same pointer and keys a person uses: it reads the
/// game's state to decide, and acts only by queueing input into the runtime (<see cref="Maos"/>). It presses play,
/// seats a few figures, picks the number of rounds with the arrows, flicks the roulette, plays each minigame with
/// that minigame's strategy, swaps tired players from the bench, lets the result popup and the scoreboard run, saves
/// the newspaper page (with a screen) and starts again, or quits after one tournament when asked. Lives across scene
/// loads. What it does on each screen is in that screen's file beside this one; how it plays each minigame is in the
/// minigame's own folder.
/// </summary>
public class JogadorAutomatico : Behaviour
{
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

    /// <summary>Places the player when the game's options ask for it (<see cref="OpcoesJogo.JogoAutomatico"/>);
    /// returns it, or null.</summary>
    public static JogadorAutomatico InstalaSePedido(Runtime runtime)
    {
        var opcoes = (runtime.Game as VortelimGame)?.Opcoes;
        if (opcoes is not { JogoAutomatico: true }) return null;
        var j = Instala(runtime);
        j.rodadas = opcoes.Rodadas;
        j.sairAoFim = opcoes.SairAposTorneio;
        return j;
    }

    /// <summary>Creates the player in the persistent part of the world.</summary>
    public static JogadorAutomatico Instala(Runtime runtime)
    {
        runtime.MakeCurrent();
        var go = new GameObject("JogadorAutomatico");
        var j = go.AddComponent<JogadorAutomatico>();
        j.salvaJornal = !runtime.Options.Headless;
        Object.DontDestroyOnLoad(go);
        return j;
    }

    /// <summary>The player's hands: its one random source, the pointer and the keys.</summary>
    public Maos Maos { get; private set; }

    JogadorMinigame minigame;
    JogadorTela[] telas;

    public override void Awake()
    {
        Maos = new Maos(Runtime.Current?.Options.Seed ?? 1);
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
                if (!telas[i].EstaAqui()) continue;
                yield return telas[i].Joga();
                break;
            }
        }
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
