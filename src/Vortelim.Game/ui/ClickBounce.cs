using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// A menu button: a press plays the button's own sound and its press animation, and the action runs when that
/// animation (or, without one, the sound) has finished. The menu buttons share their own lock, independent of the
/// bouncing buttons' one.
/// </summary>
public abstract class ClickBounce : Behaviour, IPointerDownHandler
{
    /// <summary>The menu click lock.</summary>
    public static bool isBloqueado;

    /// <summary>The state every menu button's press animation plays.</summary>
    public const string EstadoClique = "NoBehaviour";

    protected bool animated = true;

    public void OnPointerDown(PointerEventData e)
    {
        if (isBloqueado) return;
        StartEffect();
    }

    public sealed override void Start() => Init();

    void StartEffect()
    {
        isBloqueado = true;
        StartCoroutine(Bouncy());
    }

    // The wait is in unscaled seconds: the press animation of a menu button must end also while game time is
    // stopped, or the menu lock would stay set.
    IEnumerator Bouncy()
    {
        EventoClique();
        float espera = 0f;
        var audio = GetComponent<AudioSource>();
        if (audio != null)
        {
            audio.Play();
            espera = audio.clip != null ? audio.clip.length : 0f;
        }
        var animator = GetComponent<Animator>();
        if (animated && animator != null && animator.runtimeAnimatorController != null)
        {
            animator.Play(EstadoClique);
            espera = Util.GetTimeLengthAnimator(animator);
        }
        yield return new WaitForSecondsRealtime(espera);
        ActionFinishClique();
    }

    public abstract void ActionFinishClique();
    public abstract void EventoClique();
    public abstract void Init();

    [ReiniciaEstaticos]
    internal static void ResetStatics() => isBloqueado = false;
}
