using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// A small banner that tells how saving the page went, in pictures first (the camera with a green check or a red
/// cross) and in a few words. It pops in, stays a moment and fades away, on unscaled time so it never hangs.
/// </summary>
public class AvisoSalvar : Behaviour
{
    public const string TEXTO_SALVO = "Foto salva!";
    public const string TEXTO_FALHA = "Ops! Não deu para salvar a foto. Tente de novo!";

    /// <summary>The banner itself, a child of this object, hidden while idle.</summary>
    public GameObject painel;
    public Image marca;
    public Text texto;
    public Sprite marcaSalvo;
    public Sprite marcaFalha;
    public CanvasGroup grupo;
    public float duracao = 2.6f;

    Coroutine mostrando;

    /// <summary>Whether the banner is up, and which one.</summary>
    public bool Visivel => painel != null && painel.activeSelf;
    public bool UltimoFoiFalha { get; private set; }

    public override void Awake()
    {
        if (painel != null) painel.SetActive(false);
    }

    public void MostraSalvo() => Mostra(false);

    public void MostraFalha() => Mostra(true);

    void Mostra(bool falha)
    {
        if (painel == null) return;
        UltimoFoiFalha = falha;
        if (marca != null) marca.sprite = falha ? marcaFalha : marcaSalvo;
        if (texto != null) texto.text = falha ? TEXTO_FALHA : TEXTO_SALVO;
        if (mostrando != null) StopCoroutine(mostrando);
        mostrando = StartCoroutine(Anima());
    }

    IEnumerator Anima()
    {
        painel.SetActive(true);
        var t = painel.transform;
        const float entrada = 0.25f, saida = 0.35f;
        for (float s = 0f; s < entrada; s += Time.unscaledDeltaTime)
        {
            float k = s / entrada;
            // A little overshoot, so the banner lands with a bounce.
            float escala = k < 0.7f ? Mathf.Lerp(0.4f, 1.08f, k / 0.7f) : Mathf.Lerp(1.08f, 1f, (k - 0.7f) / 0.3f);
            t.localScale = new Vector3(escala, escala, 1f);
            if (grupo != null) grupo.alpha = Mathf.Clamp01(k * 2f);
            yield return null;
        }
        t.localScale = Vector3.One;
        if (grupo != null) grupo.alpha = 1f;
        yield return new WaitForSecondsRealtime(duracao);
        for (float s = 0f; s < saida; s += Time.unscaledDeltaTime)
        {
            if (grupo != null) grupo.alpha = 1f - s / saida;
            yield return null;
        }
        painel.SetActive(false);
        mostrando = null;
    }
}
