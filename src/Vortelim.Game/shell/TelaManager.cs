namespace Vortelim.Game;

/// <summary>
/// Moves between screens. A screen is a main scene (with a <see cref="TelaComposer"/>) plus the sub-scenes the
/// composer lists, loaded additively over the persistent scene, which is loaded once and never unloaded here. A move
/// has two phases: <see cref="LoadTela"/> swaps the main scenes, and the new composer's first frame
/// (<see cref="SetTelaComposer"/>) unloads the old sub-scenes the new screen does not list and loads its own, so
/// shared sub-scenes stay loaded with their state. The screen stack serves back navigation and popup scenes.
/// </summary>
public static class TelaManager
{
    public const string persistentScene = "Assets/_Scenes/Composers/PersistentScene" + SceneCatalog.Extension;

    const string NadaParaVoltar = "Não há Tela para voltar";

    /// <summary>Sub-scenes loaded through composers and not yet unloaded.</summary>
    public static readonly List<string> scenes = new();

    /// <summary>The screen stack, top last: screens to go back to and open popup scenes. Never trimmed.</summary>
    public static readonly List<string> previousTela = new();

    static TelaComposer telaComposer;

    // The sub-scenes of the screen being left, until the next composer says which of them it keeps. A copy: the
    // composer that owned the list goes away with its scene.
    static List<string> scenesRemove;

    static string mainScene;

    public static TelaComposer TelaComposer => telaComposer;

    /// <summary>The main scene of the current screen; null until the first move.</summary>
    public static string MainScene => mainScene;

    /// <summary>Moves to the screen whose main scene is <paramref name="scene"/>; when going back
    /// (<paramref name="isVoltando"/>) the screen being left is not pushed on the stack.</summary>
    public static void LoadTela(string scene, bool isVoltando)
    {
        if (!isVoltando) previousTela.Add(mainScene ?? telaComposer.gameObject.scene.path);
        mainScene = scene;
        scenesRemove = new List<string>(telaComposer.ScenesLoad);
        SceneManager.UnloadSceneAsync(SceneManager.GetActiveScene());
        SceneManager.LoadScene(scene, LoadSceneMode.Additive);
    }

    /// <summary>Opens <paramref name="scene"/> on top of the current screen; a popup already on the stack is not
    /// opened twice.</summary>
    public static void LoadPopupScene(string scene)
    {
        if (previousTela.Contains(scene)) return;
        previousTela.Add(scene);
        SceneManager.LoadScene(scene, LoadSceneMode.Additive);
    }

    /// <summary>One step back: closes the popup scene on top, or goes back to the previous screen.</summary>
    public static void Voltar()
    {
        if (previousTela.Count == 0)
        {
            Log.Warning(NadaParaVoltar);
            return;
        }
        var topo = Pop();
        if (telaComposer.IsPopopScene(topo)) SceneManager.UnloadSceneAsync(topo);
        else LoadTela(topo, true);
    }

    /// <summary>Closes the popup scene on top, if that is what is on top (a screen found there is dropped).</summary>
    public static void VoltarPopup()
    {
        if (previousTela.Count == 0) return;
        var topo = Pop();
        if (telaComposer.IsPopopScene(topo)) SceneManager.UnloadSceneAsync(topo);
        else Log.Warning(NadaParaVoltar);
    }

    /// <summary>The composer of a newly loaded main scene announces itself on its first frame.</summary>
    public static void SetTelaComposer(TelaComposer other)
    {
        telaComposer = other;
        if (mainScene != null)
        {
            UnloadScenes();
            // After a single-mode load the scene named here may be gone; then there is nothing to activate and the
            // new composer's sub-scenes are loaded all the same.
            var cena = SceneManager.GetSceneByPath(mainScene) ?? SceneManager.GetSceneByName(SceneCatalog.NameOf(mainScene));
            if (cena != null) SceneManager.SetActiveScene(cena);
        }
        else
        {
            LoadCenaPersistente();
        }
        other.LoadScenes();
    }

    /// <summary>Before a single-mode load (a scene transition): every screen and sub-scene except the survivors goes,
    /// so none of them counts as loaded any more and the next composer loads its sub-scenes again.</summary>
    public static void PreparaCargaUnica(string destino)
    {
        scenes.Clear();
        scenesRemove = null;
        mainScene = destino;
    }

    static string Pop()
    {
        int last = previousTela.Count - 1;
        var topo = previousTela[last];
        previousTela.RemoveAt(last);
        return topo;
    }

    static void LoadCenaPersistente() => SceneManager.LoadScene(persistentScene, LoadSceneMode.Additive);

    static void UnloadScenes()
    {
        if (scenesRemove == null) return;
        var manter = telaComposer.ScenesLoad;
        foreach (var s in scenesRemove)
        {
            if (manter.Contains(s)) continue;
            SceneManager.UnloadSceneAsync(s);
            scenes.Remove(s);
        }
        scenesRemove = null;
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics()
    {
        scenes.Clear();
        previousTela.Clear();
        telaComposer = null;
        scenesRemove = null;
        mainScene = null;
    }
}
