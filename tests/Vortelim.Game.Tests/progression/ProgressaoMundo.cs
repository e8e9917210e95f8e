using Vortelim.Game;

namespace Vortelim.Game.Tests.Progression;

/// <summary>A runtime on a data folder of its own for the settings store; <see cref="Reinicia"/> is a new game on the
/// same folder. Leaves no roster behind in the statics.</summary>
public abstract class ProgressaoMundo : IDisposable
{
    protected readonly string dir = GameWorld.NewDataDir();
    protected Runtime rt;

    protected ProgressaoMundo()
    {
        Log.EchoToConsole = false;
        Log.Reset();
        ConfigPirilos.ResetStatics();
        rt = new Runtime(new RuntimeOptions { DataDir = dir, Seed = 1 }, new SceneCatalog());
    }

    protected void Reinicia()
    {
        rt.Dispose();
        ConfigPirilos.ResetStatics();
        rt = new Runtime(new RuntimeOptions { DataDir = dir, Seed = 1 }, new SceneCatalog());
    }

    /// <summary>A roster woken on a new object, after <paramref name="prepara"/> set its scene data.</summary>
    protected static T NovoElenco<T>(Action<T> prepara = null) where T : ConfigPirilos
    {
        var go = new GameObject("Elenco");
        go.SetActive(false);
        var e = go.AddComponent<T>();
        prepara?.Invoke(e);
        go.SetActive(true);
        return e;
    }

    protected static string[] Avisos() =>
        Log.History.ToArray().Where(l => l.StartsWith("[warning]", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        rt.Dispose();
        ConfigPirilos.ResetStatics();
        GameWorld.DeleteDir(dir);
    }
}

/// <summary>A roster of the seven characters with thresholds and gift tables a test chooses (in roster order).</summary>
public sealed class ElencoTeste : ConfigPirilos
{
    public int[] limiares = new int[7];
    public IReadOnlyList<KeyValuePair<string, int>>[] presentes = new IReadOnlyList<KeyValuePair<string, int>>[7];
    Personagem[] galera;

    public override string AppNome => "Teste";
    public override Personagem Lorao => galera[0];
    public override Personagem Belota => galera[1];
    public override Personagem Tuquim => galera[2];
    public override Personagem Dorlim => galera[3];
    public override Personagem Ribana => galera[4];
    public override Personagem Gadelo => galera[5];
    public override Personagem Bonifre => galera[6];
    public override Personagem[] GaleraReunida => galera;

    public override void InitPersonagens()
    {
        galera = new Personagem[7];
        for (int i = 0; i < 7; i++)
        {
            galera[i] = new Personagem(((EnumPersonagem)i).ToString(), limiares[i], "[" + i + "]", "abc");
            if (presentes[i] != null) galera[i].SetListPresentes(presentes[i]);
        }
    }

    public override void AddOuSubtraiPontosPersonagem(int pontos)
    {
        personagem.Pontos += pontos;
        personagem.Save();
    }
}
