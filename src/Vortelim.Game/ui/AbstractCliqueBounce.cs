using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// A button that jumps when pressed and bounces back to rest under a little gravity; its action runs only once it is
/// at rest again. While one of these is busy every one of them is locked (<see cref="isBloqueado"/>); the derived class
/// gives the lock back in its action.
/// </summary>
public abstract class AbstractCliqueBounce : Behaviour, IPointerDownHandler
{
    /// <summary>The global click lock, shared by every bouncing button.</summary>
    public static bool isBloqueado;

    float force = 2.5f;
    float groundPos;
    float sleepThreshold = 0.0025f;
    float bounceCooef = 0.6f;
    float gravity = -9.8f;
    Vector3 velocity;
    Vector3 posOrigem;
    bool isCanvas;
    bool animaAcao = true;

    public bool AnimaAcao { get => animaAcao; set => animaAcao = value; }

    /// <summary>A press on the button's UI element.</summary>
    public void OnPointerDown(PointerEventData e)
    {
        isCanvas = true;
        var main = GameObject.FindWithTag("MainCanvas");
        if (main != null)
        {
            var c = main.GetComponent<Canvas>();
            isCanvas = c != null && c.renderMode == RenderMode.ScreenSpaceOverlay;
        }
        Pressiona();
    }

    /// <summary>A press on the button's own collider, through the camera.</summary>
    public sealed override void OnMouseDown()
    {
        isCanvas = false;
        Pressiona();
    }

    public sealed override void Start() => Init();

    void Pressiona()
    {
        if (isBloqueado) return;
        StartEffect();
    }

    void StartEffect()
    {
        isBloqueado = true;
        groundPos = transform.localPosition.Y;
        posOrigem = transform.localPosition;
        float r = Random.Range(0.5f, 1.5f);
        velocity = new Vector3(transform.forward.X * r, force, 0.1f);
        StartCoroutine(Bouncy());
    }

    // The bounce runs on unscaled time: a press must give its feedback and finish also while the game's time is
    // stopped (a paused game), or the shared lock would stay set until time runs again. On a screen-overlay canvas
    // the speed is applied once per frame, as the bounce was tuned on 60 Hz screens; counted out in 60 Hz steps
    // (and drawn between them) it rises as high and lasts as long on any screen, where a 240 Hz one would otherwise
    // send it four times higher.
    IEnumerator Bouncy()
    {
        EventoClique();
        if (!animaAcao)
        {
            transform.localPosition = posOrigem;
            ActionFinishClique();
            yield break;
        }
        var relogio = new Relogio60Hz();
        var antes = transform.localPosition;
        var depois = antes;
        while (true)
        {
            int passos = relogio.Avanca(Time.unscaledDeltaTime);
            if (passos > 0) transform.localPosition = depois;
            bool parou = false;
            for (int i = 0; i < passos; i++)
            {
                if (velocity.LengthSquared() <= sleepThreshold) { parou = true; break; }
                antes = transform.localPosition;
                Passo(Relogio60Hz.QUADRO);
                depois = transform.localPosition;
            }
            if (parou) break;
            transform.localPosition = relogio.Entre(antes, depois);
            yield return null;
        }
        transform.localPosition = posOrigem;
        ActionFinishClique();
    }

    void Passo(float dt)
    {
        if (transform.localPosition.Y > groundPos) velocity.Y += gravity * dt;
        transform.position += isCanvas ? velocity : velocity * dt;
        var lp = transform.localPosition;
        if (lp.Y <= groundPos)
        {
            transform.localPosition = new Vector3(lp.X, groundPos, lp.Z);
            velocity.Y = -velocity.Y;
            velocity *= bounceCooef;
        }
    }

    /// <summary>The button's action, once the bounce has ended; it releases the lock.</summary>
    public abstract void ActionFinishClique();
    /// <summary>Immediate feedback, in the frame of the press.</summary>
    public abstract void EventoClique();
    /// <summary>Set-up on the first frame.</summary>
    public abstract void Init();

    [ReiniciaEstaticos]
    internal static void ResetStatics() => isBloqueado = false;
}
