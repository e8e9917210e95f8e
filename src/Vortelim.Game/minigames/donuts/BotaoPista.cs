namespace Vortelim.Game;

/// <summary>A lane button of DONUTS RACE: it squashes at the press, in the same frame, and moves the ship one lane
/// (up for −1, down for +1). It looks dimmed while the turn is not running, when presses do nothing.</summary>
public class BotaoPista : Behaviour, IPointerDownHandler
{
    const float DuracaoPulo = 0.18f;

    public NaveController controller;
    public int direcao = -1;
    public Image imagem;

    float tempoPulo = DuracaoPulo;
    Vector3 escalaBase = Vector3.One;

    public override void Awake() => escalaBase = transform.localScale;

    public void OnPointerDown(PointerEventData e)
    {
        tempoPulo = 0f;
        transform.localScale = escalaBase * 0.82f;
        if (direcao < 0) controller.BotaoUp();
        else controller.BotaoDown();
    }

    public override void Update()
    {
        // Unscaled: the press must give its feedback also while the game's time is stopped.
        if (tempoPulo < DuracaoPulo)
        {
            tempoPulo += Time.unscaledDeltaTime;
            float k = Math.Min(1f, tempoPulo / DuracaoPulo);
            // Back from the squash with a little overshoot, then at rest.
            float s = 0.82f + 0.18f * k + 0.1f * MathF.Sin(k * MathF.PI);
            transform.localScale = escalaBase * (k >= 1f ? 1f : s);
        }
        if (imagem != null)
        {
            bool ativo = Instancias.MiniGameManager != null && Instancias.MiniGameManager.IsLiberado;
            Util.SetAlpha(imagem, ativo ? 1f : 0.45f);
        }
    }
}
