using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// The result popup's closing: it closes on a press on the panel or after <see cref="timeExibicao"/> seconds of
/// game time, and tells its listener exactly once.
/// </summary>
public class PopupPlacar : Behaviour, IPointerDownHandler
{
    public interface IPlacar { void IPlacarClosed(); }

    /// <summary>Seconds the result stays up without a tap.</summary>
    public float timeExibicao = 5.5f;

    public float contTime;
    public bool close;
    public bool startLoop;
    public IPlacar listener;

    /// <summary>Starts counting; a count already running is replaced, so one showing reports one close.</summary>
    public void WaitToClose(IPlacar listener)
    {
        this.listener = listener;
        StopAllCoroutines();
        StartCoroutine(AguardaAcao());
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!close) close = true;
    }

    public override void Update()
    {
        if (!startLoop) return;
        contTime += Time.deltaTime;
        if (contTime >= timeExibicao)
        {
            close = true;
            startLoop = false;
        }
    }

    public IEnumerator AguardaAcao()
    {
        contTime = 0f;
        close = false;
        startLoop = true;
        while (!close) yield return null;
        listener.IPlacarClosed();
    }
}
