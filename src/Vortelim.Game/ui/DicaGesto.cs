namespace Vortelim.Game;

/// <summary>
/// A wordless hint: a hand in the game's style that shows a child what to do, a tap on a spot (or on two spots in
/// turn) or a press dragged from one spot to another and let go, with an arrow along the drag and a ring where the
/// finger presses. Its owner says every frame whether the hint is wanted (<see cref="Pede"/>) and where
/// (<see cref="Aponta"/>, screen points). It shows only once it has been wanted for <see cref="espera"/> seconds of
/// game time, so a child who knows what to do never sees it; it eases in, loops its gesture, and goes as soon as it is
/// no longer wanted. After the first right action (<see cref="Feito"/>) it stays away until <see cref="Rearma"/>.
/// None of its pictures catches the pointer: the hand lies over the very thing the child must touch.
/// </summary>
public class DicaGesto : Behaviour
{
    public enum Gesto { TOQUE = 0, ARRASTO = 1 }

    // One loop of a drag: the hand comes in above the spot, presses, travels, lifts, and rests before the next one.
    const float Chega = 0.3f, Aperta = 0.2f, Solta = 0.3f, Descansa = 0.6f;
    // One loop of a tap.
    const float CicloToque = 1.1f, InicioToque = 0.25f, FimToque = 0.45f;
    const float Entra = 0.3f, Sai = 0.15f;
    const float EscalaSolta = 1.12f, EscalaApertada = 0.9f;

    public Gesto gesto = Gesto.ARRASTO;
    /// <summary>The hand; its pivot is the finger pad, the point put on the spot.</summary>
    public RectTransform mao;
    /// <summary>The arrow beside a drag, pointing along it (optional).</summary>
    public RectTransform seta;
    /// <summary>The ring that grows where the finger presses (optional).</summary>
    public RectTransform anel;
    /// <summary>Fades the whole hint in and out.</summary>
    public CanvasGroup grupo;
    /// <summary>Seconds the hint must be wanted before it shows.</summary>
    public float espera = 3f;
    /// <summary>Seconds the finger takes from the first spot to the second: a flick is quick, an aim is slow.</summary>
    public float tempoIda = 0.7f;
    /// <summary>Turn of the hand for a tap, in degrees: 180 points it down onto a spot at the bottom of the screen.</summary>
    public float anguloMao;
    /// <summary>How far (canvas units) the arrow sits beside the drag, to the left of the way the finger goes
    /// (negative: to its right), so that the hand travelling along the drag never hides it.</summary>
    public float afastamentoSeta = 80f;

    Image imagemMao, imagemAnel;
    Vector2 de, ate;
    float querida, ciclo, opacidade;
    bool pedida, feito;

    /// <summary>The hint is on screen (fading in, showing, or fading out).</summary>
    public bool Visivel => opacidade > 0f;

    public override void Awake()
    {
        imagemMao = mao != null ? mao.GetComponent<Image>() : null;
        imagemAnel = anel != null ? anel.GetComponent<Image>() : null;
        Aplica();
    }

    /// <summary>Whether the hint is wanted this frame. A hint stops being wanted the moment its condition fails, and
    /// then waits its full time again.</summary>
    public void Pede(bool precisa)
    {
        pedida = precisa;
        if (!precisa) querida = 0f;
    }

    /// <summary>Where the gesture goes this frame, in screen points: for a tap, the spot (and a second spot tapped in
    /// turn when it differs); for a drag, from where to where.</summary>
    public void Aponta(Vector2 de, Vector2 ate)
    {
        this.de = de;
        this.ate = ate;
    }

    /// <summary>The child did the right thing: the hint goes and stays away until <see cref="Rearma"/>.</summary>
    public void Feito()
    {
        feito = true;
        querida = 0f;
    }

    /// <summary>A new chance to be needed (a new turn, a new player at the controls): hidden at once, waiting its
    /// full time again.</summary>
    public void Rearma()
    {
        feito = false;
        pedida = false;
        querida = 0f;
        ciclo = 0f;
        opacidade = 0f;
        Aplica();
    }

    // The wait counts game time (it stands still while the game is paused); the fades and the gesture run on unscaled
    // time, so a hint no longer wanted when the give-up question stops the game still fades away under it.
    public override void LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        bool mostra = pedida && !feito && (querida += Time.deltaTime) >= espera;
        if (mostra && opacidade == 0f) ciclo = 0f;
        opacidade = mostra ? Math.Min(1f, opacidade + dt / Entra) : Math.Max(0f, opacidade - dt / Sai);
        if (opacidade > 0f) ciclo += dt;
        Aplica();
    }

    void Aplica()
    {
        bool ativo = opacidade > 0f;
        if (grupo != null) grupo.alpha = opacidade;
        Liga(mao, ativo);
        Liga(seta, ativo && gesto == Gesto.ARRASTO);
        Liga(anel, ativo);
        if (!ativo) return;
        if (gesto == Gesto.TOQUE) Toque();
        else Arrasto();
    }

    static void Liga(RectTransform rt, bool ativo)
    {
        if (rt != null && rt.gameObject.activeSelf != ativo) rt.gameObject.SetActive(ativo);
    }

    // A tap: the hand comes down on the spot, the ring bursts, the hand lifts; with two spots it taps each in turn.
    void Toque()
    {
        int volta = (int)(ciclo / CicloToque);
        float t = ciclo - volta * CicloToque;
        var ponto = volta % 2 == 1 && ate != de ? ate : de;
        float escala = t < InicioToque ? Mathf.Lerp(EscalaSolta, EscalaApertada, t / InicioToque)
            : t < FimToque ? EscalaApertada
            : Mathf.Lerp(EscalaApertada, EscalaSolta, (t - FimToque) / 0.2f);
        Coloca(mao, ponto, escala, anguloMao);
        MaoOpaca(1f);
        Anel(ponto, (t - InicioToque) / (CicloToque - InicioToque));
    }

    // A drag: press on the first spot, travel to the second, let go there.
    void Arrasto()
    {
        float total = Chega + Aperta + tempoIda + Solta + Descansa;
        float t = ciclo % total;
        float ida = t - Chega - Aperta;
        var ponto = ida <= 0f ? de : ida >= tempoIda ? ate : Vector2.Lerp(de, ate, Mathf.SmoothStep(0f, 1f, ida / tempoIda));
        float escala, opaca;
        if (t < Chega) { escala = EscalaSolta; opaca = t / Chega; }
        else if (t < Chega + Aperta) { escala = Mathf.Lerp(EscalaSolta, EscalaApertada, (t - Chega) / Aperta); opaca = 1f; }
        else if (ida < tempoIda) { escala = EscalaApertada; opaca = 1f; }
        else
        {
            float s = (ida - tempoIda) / Solta;
            escala = Mathf.Lerp(EscalaApertada, EscalaSolta, s);
            opaca = 1f - Mathf.Clamp01(s);
        }
        Coloca(mao, ponto, escala, 0f);
        MaoOpaca(opaca);
        Anel(de, (t - Chega) / (Aperta + 0.5f));
        if (seta != null)
        {
            // Beside the drag and as long as about four fifths of it.
            var d = ate - de;
            float escalaTela = Escala();
            float comprimento = d.Length();
            float largura = seta.sizeDelta.X > 0f ? seta.sizeDelta.X : 1f;
            float escalaSeta = Mathf.Clamp(0.8f * comprimento / escalaTela / largura, 0.5f, 1.4f);
            var esquerda = comprimento > 0f ? new Vector2(-d.Y, d.X) / comprimento : Vector2.Zero;
            var meio = (de + ate) * 0.5f + esquerda * afastamentoSeta * escalaTela;
            Coloca(seta, meio, escalaSeta, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
        }
    }

    void Anel(Vector2 ponto, float fase)
    {
        if (anel == null) return;
        bool mostra = fase >= 0f && fase <= 1f;
        Liga(anel, mostra);
        if (!mostra) return;
        Coloca(anel, ponto, 0.4f + 0.8f * fase, 0f);
        if (imagemAnel != null) imagemAnel.color = new Color(1f, 1f, 1f, 1f - fase);
    }

    void MaoOpaca(float a)
    {
        if (imagemMao != null) imagemMao.color = new Color(1f, 1f, 1f, a);
    }

    // Canvas units to screen pixels: the hint's pieces are sized in canvas units, the spots come in pixels.
    float Escala()
    {
        var c = transform.lossyScale.X;
        return c > 0f ? c : 1f;
    }

    static void Coloca(RectTransform rt, Vector2 tela, float escala, float angulo)
    {
        if (rt == null) return;
        rt.position = new Vector3(tela.X, tela.Y, 0f);
        rt.localScale = new Vector3(escala, escala, 1f);
        rt.localEulerAngles = new Vector3(0f, 0f, angulo);
    }

    /// <summary>The screen point of a world point, through the main camera.</summary>
    public static Vector2 NaTela(Vector3 mundo)
    {
        var cam = Camera.main;
        if (cam == null) return Vector2.Zero;
        var s = cam.WorldToScreenPoint(mundo);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen point of a spot: a UI element's centre, or a world object's position through the main
    /// camera (plus a world offset).</summary>
    public static Vector2 NaTela(Transform alvo, Vector3 deslocamento = default)
    {
        if (alvo == null) return Vector2.Zero;
        if (alvo is RectTransform r)
        {
            var c = r.rect.center;
            var w = Vector3.Transform(new Vector3(c.X, c.Y, 0f), r.localToWorldMatrix);
            return new Vector2(w.X + deslocamento.X, w.Y + deslocamento.Y);
        }
        return NaTela(alvo.position + deslocamento);
    }
}
