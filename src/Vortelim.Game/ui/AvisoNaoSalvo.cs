namespace Vortelim.Game;

/// <summary>
/// The small picture of a disk with a cross that stays in a corner of every screen while the game cannot save (a full
/// or read-only disk): the grown-up at the computer sees that tonight's newspaper would not be there tomorrow, without a
/// word for the children to read. It goes as soon as a save reaches the disk again.
/// </summary>
/// <remarks>It eases in and out on unscaled time, so it still comes and goes while a popup has stopped game time.</remarks>
public class AvisoNaoSalvo : Behaviour
{
    /// <summary>The picture's group, on a child of this object: its opacity is the fade.</summary>
    public CanvasGroup grupo;
    /// <summary>Seconds of the fade in (and out).</summary>
    public float duracao = 0.35f;

    public override void Awake() => Aplica(0f);

    public override void Update()
    {
        if (grupo == null) return;
        float alvo = Settings.SaveFailed ? 1f : 0f;
        if (grupo.alpha == alvo && grupo.gameObject.activeSelf == (alvo > 0f)) return;
        float passo = duracao > 0f ? Time.unscaledDeltaTime / duracao : 1f;
        Aplica(alvo > grupo.alpha ? MathF.Min(alvo, grupo.alpha + passo) : MathF.Max(alvo, grupo.alpha - passo));
    }

    void Aplica(float alpha)
    {
        if (grupo == null) return;
        grupo.alpha = alpha;
        // Hidden, it costs the draw nothing.
        if (grupo.gameObject.activeSelf != alpha > 0f) grupo.gameObject.SetActive(alpha > 0f);
    }
}
