namespace Vortelim.Game;

/// <summary>
/// A little picture on a canvas that pops in where something happened, floats away and fades out, then is gone:
/// the "+1" star of a point, the sparks of a tap. It grows from nothing with a small overshoot (nothing pops), drifts
/// by <see cref="subida"/> canvas units with an ease-out and fades over the last part of its life. One taken from a
/// reserve goes back to it at the end.
/// </summary>
public class PopTela : Behaviour, IReserveTemplate
{
    public float duracao = 0.9f;
    /// <summary>How far it travels over its life, in canvas units.</summary>
    public Vector2 subida = new(0f, 150f);
    /// <summary>Its size once grown.</summary>
    public float escala = 1f;
    /// <summary>Degrees per second it turns while it flies.</summary>
    public float giro;
    /// <summary>Part of the life (0..1) after which it starts to fade.</summary>
    public float inicioFade = 0.6f;

    /// <summary>Where it goes back at the end of its life (null: it is destroyed, or switched off with
    /// <see cref="soApaga"/>).</summary>
    public ObjectReserve reserva;
    /// <summary>At the end of its life it is only switched off: a piece of a group that goes back to its reserve as
    /// a whole.</summary>
    public bool soApaga;

    float t;
    Vector2 inicio;
    List<Graphic> graficos;
    float[] alfas;

    public float Progresso => duracao <= 0f ? 1f : Math.Min(1f, t / duracao);

    public override void Start()
    {
        t = 0f;
        if (transform is RectTransform rt) inicio = rt.anchoredPosition;
        // A piece back from its reserve has the same pictures, at its template's colours again.
        if (graficos == null) PrepareForCopies();
        for (int i = 0; i < graficos.Count; i++) alfas[i] = graficos[i] != null ? graficos[i].color.a : 1f;
        Aplica(0f);
    }

    // The pictures it fades, found once.
    public void PrepareForCopies()
    {
        graficos = Descendentes.De<Graphic>(gameObject);
        alfas = new float[graficos.Count];
    }

    public override void Update()
    {
        t += Time.deltaTime;
        float k = Progresso;
        Aplica(k);
        if (k < 1f) return;
        if (reserva != null) reserva.Return(gameObject);
        else if (soApaga) gameObject.SetActive(false);
        else Destroy(gameObject);
    }

    void Aplica(float k)
    {
        float s = Crescimento(k) * escala;
        transform.localScale = new Vector3(s, s, 1f);
        float sobe = 1f - (1f - k) * (1f - k);
        if (transform is RectTransform rt) rt.anchoredPosition = inicio + subida * sobe;
        if (giro != 0f) transform.localEulerAngles = new Vector3(0f, 0f, giro * k * duracao);
        float a = k <= inicioFade ? 1f : Math.Max(0f, 1f - (k - inicioFade) / Math.Max(0.001f, 1f - inicioFade));
        for (int i = 0; i < graficos.Count; i++)
        {
            if (graficos[i] == null) continue;
            var c = graficos[i].color;
            graficos[i].color = new Color(c.r, c.g, c.b, alfas[i] * a);
        }
    }

    /// <summary>The size over the life: up to 1.25 in the first sixth, settling at 1 by a quarter.</summary>
    public static float Crescimento(float k)
    {
        const float pico = 1.25f;
        if (k < 1f / 6f)
        {
            float u = k * 6f;
            return pico * (1f - (1f - u) * (1f - u));
        }
        if (k < 0.25f) return pico + (1f - pico) * ((k - 1f / 6f) / (0.25f - 1f / 6f));
        return 1f;
    }
}
