using Vortelim.Game;

namespace Vortelim.Tests.EndToEnd;

/// <summary>A fresh game under the headless host on a data folder of its own, with the built-in player at the
/// controls: it plays through the pointer and keys only, so what these tests see is what a person would get.</summary>
public sealed class PartidaAutomatica : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly JogadorAutomatico Jogador;
    public readonly string DataDir;
    readonly bool ownsDir;

    public PartidaAutomatica(int seed, int rodadas = 3, string dataDir = null)
    {
        Log.EchoToConsole = false;
        ownsDir = dataDir == null;
        DataDir = dataDir ?? GameWorld.NewDataDir();
        Host = new HeadlessHost(new VortelimGame(), new RuntimeOptions { DataDir = DataDir, Seed = seed });
        Jogador = JogadorAutomatico.Instala(Host.Runtime);
        Jogador.rodadas = rodadas;
    }

    /// <summary>Game seconds a whole tournament may take: turns of 40-60 s, two per round, replays, menus.</summary>
    public static float Limite(int rodadas) => 600f + rodadas * 400f;

    /// <summary>Runs until the player has seen <paramref name="n"/> newspaper pages stored in this run.</summary>
    public void AteTorneios(int n, int rodadas = 3) =>
        Host.RunUntil(() => Jogador.Torneios >= n, Limite(rodadas) * n, $"{n} tournament(s) (player at '{Jogador.Estado}')");

    public void Dispose()
    {
        Host.Dispose();
        if (ownsDir) GameWorld.DeleteDir(DataDir);
    }
}
