namespace Vortelim.Game;

/// <summary>
/// The team-swap banner shown before each turn: the ribbon in the team colour with the team's name, and the robot
/// when the computer plays that team. Its entrance
/// animation lasts long enough for the minigame to load behind it and ends by telling the match flow and hiding itself.
/// </summary>
public partial class TrocaTimes : Behaviour
{
    public interface ITrocaListener { void AnimacaoTrocaFinish(); }

    public Image fundo;
    public Text txtNomeTime;
    /// <summary>The computer's robot, shown on the ribbon for the computer's turns (scene data).</summary>
    public GameObject robo;
    ITrocaListener listener;

    public ITrocaListener Listener
    {
        get => listener;
        set => listener = value;
    }

    public override void Awake()
    {
        Instancias.TrocaTimes = this;
        SetActive(false);
    }

    /// <summary>Every showing of the banner sounds its sting (the animation restarts on each showing too).</summary>
    public override void OnEnable()
    {
        var som = GetComponent<AudioSource>();
        if (som != null) Util.PlayAudioSource(som);
    }

    public void SetActive(bool status) => gameObject.SetActive(status);

    public void SetFundo(string nomeTime, Color corFundo)
    {
        if (fundo != null) fundo.color = corFundo;
        if (txtNomeTime != null) txtNomeTime.text = nomeTime;
    }

    /// <summary>Whether the turn announced is the computer's: the robot rides on the ribbon.</summary>
    public void SetComputador(bool computador)
    {
        if (robo != null) robo.SetActive(computador);
    }

    /// <summary>The closing event of the banner's animation.</summary>
    public void FinishTroca()
    {
        Listener.AnimacaoTrocaFinish();
        SetActive(false);
    }
}
