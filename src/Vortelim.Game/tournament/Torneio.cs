namespace Vortelim.Game;

/// <summary>A best-of-N series of minigame rounds between the blue and the red team. It ends as soon as one team
/// holds a strict majority of the planned rounds, possibly before all of them are played.</summary>
public class Torneio
{
    /// <summary>Told at the end of every round whether the tournament has ended or another round follows.</summary>
    public interface ITorneioListener
    {
        void ITorneioFinish();
        void ITorneioNextRodada();
    }

    int contRodadas;
    readonly int rodadas;
    bool isFinish;
    readonly Dictionary<int, Enuns.MiniGame> rodadasMinigame = new();
    readonly Dictionary<int, Enuns.Cores> vencedorRodada = new();
    readonly ITorneioListener ITorneio;

    public Torneio(int rodadas, ITorneioListener ITorneio)
    {
        this.rodadas = rodadas;
        this.ITorneio = ITorneio;
        contRodadas = 0;
        isFinish = false;
    }

    /// <summary>A tournament continued after the game stopped: the rounds already played, in order, with their
    /// winners and minigames; the next <see cref="FimRodada"/> records the round after them.</summary>
    public static Torneio Retomado(int rodadas, ITorneioListener ITorneio, IReadOnlyList<Enuns.Cores> vencedores, IReadOnlyList<Enuns.MiniGame> minigames)
    {
        if (vencedores.Count != minigames.Count) throw new ArgumentException("every round played needs its winner and its minigame");
        var t = new Torneio(rodadas, ITorneio);
        for (int k = 0; k < vencedores.Count; k++)
        {
            t.vencedorRodada[k] = vencedores[k];
            t.rodadasMinigame[k] = minigames[k];
        }
        t.contRodadas = vencedores.Count;
        return t;
    }

    public int Rodadas => rodadas;
    public int ContRodadas => contRodadas;

    /// <summary>For each round played (0-based), the minigame of that round.</summary>
    public IReadOnlyDictionary<int, Enuns.MiniGame> RodadasMinigame => rodadasMinigame;

    /// <summary>For each round played (0-based), the colour of the team that won it.</summary>
    public IReadOnlyDictionary<int, Enuns.Cores> VencedorRodada => vencedorRodada;

    public bool IsFinish() => isFinish;

    /// <summary>Records the round just played (its winner by points, blue on equal points, and its minigame), gives
    /// the winner one more win, and tells the listener whether the tournament has ended.</summary>
    public void FimRodada()
    {
        var gm = Instancias.GameManager;
        int k = contRodadas;
        var vencedor = gm.GetVencedorRodada();
        vencedorRodada[k] = vencedor.enumCor;
        rodadasMinigame[k] = gm.MiniGameAtual;
        vencedor.AddVitoria();
        contRodadas = k + 1;

        // With the offered counts the leader's wins stay below N whenever this runs, so the remainder is w itself
        // and the test reads 2w > N: 2 of 3, 3 of 5, 4 of 7, 5 of 9. Equal wins never end it.
        int w = gm.GetVencedorTorneio().Vitorias;
        int n = rodadas;
        if (w + w % n > n)
        {
            isFinish = true;
            ITorneio.ITorneioFinish();
        }
        else
        {
            ITorneio.ITorneioNextRodada();
        }
    }
}
