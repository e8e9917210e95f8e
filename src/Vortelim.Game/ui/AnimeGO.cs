using System.Collections;
using System.Globalization;

namespace Vortelim.Game;

/// <summary>
/// Tweens as timed routines that the caller starts on one of its own components: fades, a counting number and a move
/// with an arrival message. They advance by the frame's game time, so every tween stands still while the game is paused.
/// </summary>
public static class AnimeGO
{
    /// <summary>Told when a moved object has arrived: the object and the message the mover was given.</summary>
    public interface AbreMensagem
    {
        void LerMensagem(GameObject go, string msg);
    }

    /// <summary>Fades a label's alpha to <paramref name="aValue"/>; the exact target is written at the end. Its colour
    /// is the one read at the start, written back every frame.</summary>
    public static IEnumerator FadeTo(Text text, float aValue, float aTime)
    {
        var c = text.color;
        float start = c.a, t = 0f;
        text.color = new Color(c.r, c.g, c.b, start);
        yield return null;
        while (true)
        {
            t += Time.deltaTime / aTime;
            if (t >= 1f)
            {
                text.color = new Color(c.r, c.g, c.b, aValue);
                yield break;
            }
            text.color = new Color(c.r, c.g, c.b, start + (aValue - start) * t);
            yield return null;
        }
    }

    public static IEnumerator FadeCanvasRenderer(Behaviour mb, float aValue, float aTime) =>
        FadeCanvasRenderer(mb, mb.gameObject, aValue, aTime);

    /// <summary>Starts one element fade on <paramref name="mb"/> for every UI element of <paramref name="go"/> and its
    /// active descendants, all in this frame, so they run side by side.</summary>
    public static IEnumerator FadeCanvasRenderer(Behaviour mb, GameObject go, float aValue, float aTime)
    {
        var graphics = go.GetComponentsInChildren<Graphic>(false);
        foreach (var g in graphics) mb.StartCoroutine(FadeCanvasRenderer(g.canvasRenderer, aValue, aTime));
        yield return null;
    }

    /// <summary>Fades one element's opacity. The last value written is the last step short of the target: the element
    /// fade never writes the exact target.</summary>
    public static IEnumerator FadeCanvasRenderer(CanvasRenderer cr, float aValue, float aTime)
    {
        float start = cr.GetAlpha(), t = 0f;
        cr.SetAlpha(start);
        yield return null;
        while (true)
        {
            t += Time.deltaTime / aTime;
            if (t >= 1f) yield break;
            cr.SetAlpha(start + (aValue - start) * t);
            yield return null;
        }
    }

    public static IEnumerator NumberTo(Text textNumber, int atualPontos, int novosPontos, float aTime) =>
        NumberTo(textNumber, null, atualPontos, novosPontos, aTime);

    /// <summary>Counts a label from <paramref name="atualPontos"/> to <paramref name="atualPontos"/> +
    /// <paramref name="novosPontos"/>, truncating towards zero on the way and showing the exact total at the end.</summary>
    public static IEnumerator NumberTo(Text textNumber, string prefixo, int atualPontos, int novosPontos, float aTime)
    {
        int total = atualPontos + novosPontos;
        float t = 0f;
        Mostra(textNumber, prefixo, atualPontos);
        yield return null;
        while (true)
        {
            t += Time.deltaTime / aTime;
            if (t >= 1f)
            {
                Mostra(textNumber, prefixo, total);
                yield break;
            }
            Mostra(textNumber, prefixo, (int)(atualPontos + (total - atualPontos) * t));
            yield return null;
        }
    }

    static void Mostra(Text label, string prefixo, int valor)
    {
        string n = valor.ToString(CultureInfo.InvariantCulture);
        label.text = prefixo == null ? n : prefixo + n;
    }

    public static IEnumerator MoveObject(GameObject objeto, Vector3 endPos, float time, string msg, AbreMensagem abreMsg) =>
        MoveObject(objeto, endPos, time, msg, abreMsg, null, false);

    /// <summary>Moves the object's local position to <paramref name="endPos"/> in <paramref name="time"/> seconds; in the
    /// frame after it gets there it is put exactly on the end, the sound stops and the listener is told once.</summary>
    public static IEnumerator MoveObject(GameObject objeto, Vector3 endPos, float time, string msg, AbreMensagem abreMsg, AudioSource audioSource, bool repet)
    {
        IniciaAudioCasoNecessario(audioSource);
        var start = objeto.transform.localPosition;
        float i = 0f, rate = 1f / time;
        while (true)
        {
            i += Time.deltaTime * rate;
            objeto.transform.localPosition = start + (endPos - start) * Math.Min(i, 1f);
            if (repet) IniciaAudioCasoNecessario(audioSource);
            yield return null;
            if (i >= 1f)
            {
                objeto.transform.localPosition = endPos;
                if (audioSource != null) audioSource.Stop();
                EntregaMensagem(objeto, abreMsg, msg);
                yield break;
            }
        }
    }

    static void IniciaAudioCasoNecessario(AudioSource audioSource)
    {
        if (audioSource != null && !audioSource.isPlaying) Util.PlayAudioSource(audioSource);
    }

    static void EntregaMensagem(GameObject objeto, AbreMensagem abreMsg, string msg) => abreMsg?.LerMensagem(objeto, msg);
}
