namespace Vortelim.Game;

/// <summary>Keeps the persistent scene's objects alive across every later scene load; a second copy of them (the
/// persistent scene built again) removes itself.</summary>
public class Persistency : Behaviour
{
    public static bool isStarted;

    public override void Awake()
    {
        if (!isStarted) return;
        // Switched off first, so that the managers beside and below this component never wake and never take the
        // registry slots of the originals. Put this component first on its object.
        gameObject.SetActive(false);
        Destroy(gameObject);
    }

    public override void Start()
    {
        DontDestroyOnLoad(gameObject);
        isStarted = true;
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics() => isStarted = false;
}
