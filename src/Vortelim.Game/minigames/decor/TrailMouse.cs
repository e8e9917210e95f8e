namespace Vortelim.Game;

/// <summary>
/// A trail that follows the finger while it drags: the object goes to the pointer, an optional picture turns along the
/// motion, an optional emitter and sound run while it moves, and everything fades once the finger stops or lifts.
/// </summary>
public class TrailMouse : Behaviour
{
    /// <summary>Optional picture turned along the motion, shown only while the trail runs.</summary>
    public Renderer render;
    /// <summary>Optional emitter (any component whose enabled flag is its emission), switched with the trail.</summary>
    public Behaviour particle;
    /// <summary>Optional sound played while the finger moves.</summary>
    public AudioSource audioSource;

    TrilhaDedo trailRenderer;
    Vector2 draggedPos;
    Vector2 renderPos;
    float maxTimeUpdadeReference = 0.1f;
    float auxTimeReference;
    float time;
    bool desaparecerComponentes;
    bool efeitos = true;

    public bool Efeitos => efeitos;
    public bool Desaparecendo => desaparecerComponentes;

    public override void Start()
    {
        trailRenderer = GetComponent<TrilhaDedo>();
        SetEfeitos(false);
    }

    /// <summary>Switches the trail on or off; off also switches its effects off.</summary>
    public void SetEnable(bool mEnabled)
    {
        enabled = mEnabled;
        if (!mEnabled) SetEfeitos(false);
    }

    public override void Update()
    {
        var cam = Camera.main;
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
        {
            draggedPos = mouse;
            if (render != null && cam != null) renderPos = Tela(cam, render.transform.position);
            if (cam != null) Vai(cam, mouse);
            trailRenderer?.Clear();
        }
        if (Input.GetMouseButtonUp(0))
        {
            audioSource?.Pause();
            IniciaFade();
        }
        else if (Input.GetMouseButton(0))
        {
            if (mouse != draggedPos)
            {
                draggedPos = mouse;
                if (cam != null) Vai(cam, mouse);
                if (render != null && cam != null)
                {
                    var d = draggedPos - renderPos;
                    if (d.LengthSquared() > 0f) render.transform.localEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
                    auxTimeReference += Time.deltaTime;
                    if (auxTimeReference >= maxTimeUpdadeReference)
                    {
                        auxTimeReference = 0f;
                        renderPos = Tela(cam, render.transform.position);
                    }
                }
                SetEfeitos(true);
                ParaFade();
                if (audioSource != null && !audioSource.isPlaying) Util.PlayAudioSource(audioSource);
            }
            else if (!desaparecerComponentes)
            {
                IniciaFade();
            }
        }

        if (desaparecerComponentes)
        {
            time -= Time.deltaTime;
            if (time < 0f)
            {
                ParaFade();
                SetEfeitos(false);
            }
        }
    }

    void Vai(Camera cam, Vector2 mouse)
    {
        var w = cam.ScreenToWorldPoint(new Vector3(mouse, 0f));
        transform.position = new Vector3(w.X, w.Y, transform.position.Z);
    }

    static Vector2 Tela(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    void IniciaFade()
    {
        if (desaparecerComponentes) return;
        desaparecerComponentes = true;
        time = trailRenderer != null ? trailRenderer.time : 0f;
    }

    void ParaFade()
    {
        if (!desaparecerComponentes) return;
        desaparecerComponentes = false;
    }

    // The sound is paused only when the effects actually go off: pausing it on every moving frame would restart it
    // each frame and turn it into a buzz.
    void SetEfeitos(bool on)
    {
        if (efeitos == on) return;
        efeitos = on;
        if (!on) audioSource?.Pause();
        if (render != null && render.enabled != on) render.enabled = on;
        if (particle != null && particle.enabled != on) particle.enabled = on;
        if (trailRenderer != null) trailRenderer.emitting = on;
    }
}
