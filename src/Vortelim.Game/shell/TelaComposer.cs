namespace Vortelim.Game;

/// <summary>On each screen's main scene: the sub-scenes that make up the screen and the scenes that may open on top
/// of it as popups.</summary>
public class TelaComposer : Behaviour
{
    [Scene] public List<string> scenesLoad = new();
    [Scene] public List<string> scenesPopup = new();

    public List<string> ScenesLoad => scenesLoad;
    public List<string> ScenesPopupLoad => scenesPopup;

    public override void Start() => TelaManager.SetTelaComposer(this);

    /// <summary>Loads this screen's sub-scenes, skipping empty entries and those an earlier screen left loaded.</summary>
    public void LoadScenes()
    {
        foreach (var s in scenesLoad)
        {
            if (string.IsNullOrEmpty(s) || TelaManager.scenes.Contains(s)) continue;
            SceneManager.LoadScene(s, LoadSceneMode.Additive);
            TelaManager.scenes.Add(s);
        }
    }

    public bool IsPopopScene(string scene) => scenesPopup.Contains(scene);
}
