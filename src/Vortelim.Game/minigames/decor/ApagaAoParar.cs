namespace Vortelim.Game;

/// <summary>
/// Fades pictures out when the animation that drives them stops (the laser beam at the end of a turn or while the
/// give-up question is open), instead of leaving them frozen mid-sweep; objects listed in <see cref="esconder"/>
/// (the warning arrows) are switched off at once. When the animation runs again it drives them as before.
/// </summary>
public class ApagaAoParar : Behaviour
{
    public Animator animator;
    public SpriteRenderer[] figuras = new SpriteRenderer[0];
    public GameObject[] esconder = new GameObject[0];
    /// <summary>Seconds of the fade (unscaled: the question stops game time).</summary>
    public float duracao = 0.3f;

    bool rodando;
    float[] alfaInicial;
    float t = -1f;

    public bool Apagando => t >= 0f;

    public override void LateUpdate()
    {
        if (animator == null) return;
        bool agora = animator.isActiveAndEnabled;
        if (rodando && !agora)
        {
            alfaInicial = figuras.Select(f => f != null ? f.color.a : 0f).ToArray();
            t = 0f;
            foreach (var go in esconder) if (go != null) go.SetActive(false);
        }
        if (agora) t = -1f;
        rodando = agora;
        if (t < 0f) return;
        t += Time.unscaledDeltaTime;
        float k = duracao <= 0f ? 1f : Math.Min(1f, t / duracao);
        for (int i = 0; i < figuras.Length; i++)
            if (figuras[i] != null) Util.SetAlpha(figuras[i], alfaInicial[i] * (1f - k));
        if (k >= 1f) t = -1f;
    }
}
