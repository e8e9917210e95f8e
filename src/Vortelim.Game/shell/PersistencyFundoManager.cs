namespace Vortelim.Game;

/// <summary>Hides the shared backdrop while the game scene named <see cref="nomeCenaGame"/> is the one just loaded,
/// and shows it again on any other load.</summary>
public class PersistencyFundoManager : Behaviour
{
    public GameObject fundo;
    public string nomeCenaGame;

    public override void Awake() => SceneManager.sceneLoaded += OnSceneLoaded;

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (fundo == null) fundo = GameObject.Find("Fundo");
        if (fundo == null) return;
        // By name, not by path: scene data names the game scene the way the player's build lists it.
        fundo.SetActive(scene.name != nomeCenaGame);
    }
}
