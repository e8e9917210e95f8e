namespace Vortelim.Game;

/// <summary>
/// Shows where the built-in player's hand presses, so a child watching sees the computer play: a small ring pops out
/// at each press, and a soft fingertip stays under the pointer while it is held (a drag, the slingshot's hold). Only
/// the built-in player's input is marked (it is the runtime's agent input); a person's own pointer needs no mark.
/// The marks run on unscaled time, so they still fade while the game stands still.
/// </summary>
public class MarcasToque : Behaviour
{
    public Canvas canvas;
    /// <summary>The rings, used in turn (scene data).</summary>
    public Image[] aneis = Array.Empty<Image>();
    public Image dedo;
    /// <summary>Seconds a ring takes to grow and fade.</summary>
    public float duracao = 0.5f;
    public float escalaInicial = 0.45f, escalaFinal = 1.35f;

    float[] idades;
    int proximo;
    bool segurando;

    public override void Start()
    {
        idades = new float[aneis.Length];
        for (int i = 0; i < aneis.Length; i++)
        {
            idades[i] = duracao;
            aneis[i].gameObject.SetActive(false);
        }
        if (dedo != null) dedo.gameObject.SetActive(false);
    }

    public override void Update()
    {
        var eventos = Runtime.Current.Input.PointerEvents;
        float escala = canvas != null && canvas.scaleFactor > 0 ? canvas.scaleFactor : 1f;
        for (int i = 0; i < eventos.Count; i++)
        {
            var e = eventos[i];
            if (e.source != InputSource.Agent) continue;
            var pos = e.position / escala;
            if (dedo != null) dedo.rectTransform.anchoredPosition = pos;
            if (e.kind == PointerEventKind.Down)
            {
                segurando = true;
                if (aneis.Length == 0) continue;
                var anel = aneis[proximo];
                idades[proximo] = 0f;
                anel.rectTransform.anchoredPosition = pos;
                anel.gameObject.SetActive(true);
                proximo = (proximo + 1) % aneis.Length;
            }
            else if (e.kind == PointerEventKind.Up) segurando = false;
        }
        if (dedo != null && dedo.gameObject.activeSelf != segurando) dedo.gameObject.SetActive(segurando);
        float dt = Time.unscaledDeltaTime;
        for (int i = 0; i < aneis.Length; i++)
        {
            if (idades[i] >= duracao) continue;
            idades[i] += dt;
            float t = Math.Clamp(idades[i] / duracao, 0f, 1f);
            var anel = aneis[i];
            if (t >= 1f) { anel.gameObject.SetActive(false); continue; }
            float s = escalaInicial + (escalaFinal - escalaInicial) * (1f - (1f - t) * (1f - t));
            anel.rectTransform.localScale = new Vector3(s, s, 1f);
            var c = anel.color;
            anel.color = new Color(c.r, c.g, c.b, 1f - t * t);
        }
    }
}
