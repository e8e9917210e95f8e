using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// The turn clock of the minigame screen: counts a turn down in game time (so it stands still while the give-up
/// question is open), shows whole seconds left as "m:ss" in the colour of the team playing, and tells the minigame
/// controller once when the time is up.
/// </summary>
public class TimeRound : Behaviour
{
    public interface ITimeRoundListener { void TimeFinish(); }

    /// <summary>Shows the time left.</summary>
    public Text txtRelogio;

    /// <summary>The clock's face, tinted with the team colour.</summary>
    public Image fundoRelogio;

    /// <summary>Optional: the sector that empties as the turn runs out (not part of the rules, only a cue for
    /// children who cannot read the numbers yet).</summary>
    public Relogio setor;

    float timeRound;
    float contTime;
    ITimeRoundListener listener;

    public bool ActiveLoop { get; set; }

    /// <summary>Seconds left in the turn.</summary>
    public float ContTime => contTime;

    /// <summary>The turn length set by the controller; 0 until it sets one.</summary>
    public float TempoRound => timeRound;

    public override void Awake()
    {
        Instancias.TimeRound = this;
        contTime = timeRound;
        AtualizaRelogio();
    }

    /// <summary>The controller of the minigame registers for the end of the turn, with its turn length.</summary>
    public void SetListener(ITimeRoundListener listener, float timeRound)
    {
        this.listener = listener;
        this.timeRound = timeRound;
        contTime = timeRound;
        AtualizaRelogio();
        ActiveLoop = false;
    }

    /// <summary>The clock is full again (a new turn), and stopped.</summary>
    public void ResetTime()
    {
        contTime = timeRound;
        AtualizaRelogio();
    }

    public void AtivaLoop() => ActiveLoop = true;

    public void PauseTime() => ActiveLoop = false;

    public void Continue() => ActiveLoop = true;

    public void SetCorTimer(Color cor)
    {
        if (txtRelogio != null) txtRelogio.color = cor;
        if (fundoRelogio != null) fundoRelogio.color = cor;
    }

    public override void Update()
    {
        if (!ActiveLoop) return;
        contTime -= Time.deltaTime;
        AtualizaRelogio();
        if (contTime <= 0f)
        {
            // The label keeps the text just written: the last whole second shown is 0:00.
            ActiveLoop = false;
            contTime = 0f;
            listener.TimeFinish();
        }
    }

    /// <summary>Whole seconds left, rounded down, as minutes and two-digit seconds.</summary>
    public static string Formata(float segundos)
    {
        int s = (int)segundos;
        if (s >= 0 && s < textos.Length) return textos[s] ??= Texto(s);
        return Texto(s);
    }

    static string Texto(int s) => string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", s / 60, s % 60);

    // The label of every second of a turn, made the first time it is shown: a running clock makes no new text.
    static readonly string[] textos = new string[10 * 60];

    // The label changes once a second: the text is made again only then (no new string every frame).
    int segundosMostrados = -1;

    void AtualizaRelogio()
    {
        int s = (int)contTime;
        if (txtRelogio != null && (s != segundosMostrados || txtRelogio.text == null))
        {
            txtRelogio.text = Formata(contTime);
            segundosMostrados = s;
        }
        if (setor != null && timeRound > 0f) setor.UpdateMaterial(contTime / timeRound);
    }
}
