namespace Vortelim.Game;

/// <summary>Base of a screen controller that the limited-use help and advance buttons talk to.</summary>
public abstract class GameController : Behaviour
{
    public static GameController controller;

    /// <summary>Whether the help buttons may act; the controller opens them when its screen allows it.</summary>
    protected bool liberaClique;

    public bool LiberaClique
    {
        get => liberaClique;
        set => liberaClique = value;
    }

    public override void Awake()
    {
        controller = this;
        Init();
    }

    /// <summary>The help action; true if it took effect.</summary>
    public abstract bool CliqueAjuda();

    /// <summary>The advance action; true if it took effect.</summary>
    public abstract bool CliqueAvanco();

    /// <summary>Called on creation, right after <see cref="controller"/> is stored.</summary>
    public virtual void Init() { }

    public static GameController FindMe() => controller;

    [ReiniciaEstaticos]
    internal static void ResetStatics() => controller = null;
}
