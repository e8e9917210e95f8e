namespace Vortelim.Game;

/// <summary>
/// A sideways carousel: the player drags the row, it keeps gliding after the release with friction, stays between
/// two limits and comes to rest with the item nearest the centre in the middle. It moves one object, the inner box
/// tagged "caixa_interna", whose children are the items. The glide's constants (friction, pull, the bounce off a
/// limit) were tuned per frame on 60 Hz screens: the glide is counted out in 60 Hz steps and drawn between them, so
/// a throw glides as far and as long on any screen; the drag itself simply follows the finger.
/// </summary>
public class ScrollRect : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const string TagCaixa = "caixa_interna";

    /// <summary>The largest horizontal local position of the inner box.</summary>
    public float limitLeft = 0f;
    /// <summary>The smallest horizontal local position of the inner box.</summary>
    public float limitRight = -1000f;

    public Vector3 positionTouch;
    public GameObject boxChild;
    public bool down;
    public bool sliding;
    public bool init;
    public float forcaX;
    public Vector3 positionOK;

    Relogio60Hz relogio;
    // The inner box after the last two glide steps, and where the frame showed it between them.
    Vector3 antes, depois, mostrado;

    public override void Start()
    {
        if (boxChild == null) boxChild = GameObject.FindWithTag(TagCaixa);
    }

    public void OnPointerDown(PointerEventData e)
    {
        positionTouch = new Vector3(e.position, 0f);
        down = true;
        init = true;
        sliding = false;
    }

    public void OnPointerUp(PointerEventData e) => down = false;

    public override void Update()
    {
        if (boxChild == null) return;
        float pointerX = Input.mousePosition.X;
        if (down)
        {
            forcaX = pointerX - positionTouch.X;
            Move();
            positionTouch = Input.mousePosition;
        }
        else if (sliding)
        {
            var box = boxChild.transform;
            // Put somewhere else meanwhile (by a layout, a screen of its own): the glide goes on from there.
            if (box.localPosition != mostrado) antes = depois = box.localPosition;
            int passos = relogio.Avanca(Time.unscaledDeltaTime);
            if (passos > 0) box.localPosition = depois;
            for (int i = 0; i < passos; i++)
            {
                antes = box.localPosition;
                Move();
                forcaX *= 0.92f;
                depois = box.localPosition;
            }
            box.localPosition = mostrado = relogio.Entre(antes, depois);
        }
        else if (init)
        {
            sliding = true;
            // The throw is the last movement of the drag, in this frame's time: as a step of a 60 Hz frame it is
            // the same throw on any screen.
            float dt = Time.unscaledDeltaTime;
            float porQuadro = dt > 0f ? Relogio60Hz.QUADRO / dt : 1f;
            forcaX = (pointerX - positionTouch.X) * 1.2f * porQuadro;
            relogio = default;
            antes = depois = mostrado = boxChild.transform.localPosition;
        }
    }

    void Move()
    {
        var box = boxChild.transform;
        if (sliding)
        {
            var item = CheckCurrentItem();
            if (item != null) forcaX += (MathF.Abs(box.localPosition.X) - item.localPosition.X) / 100f;
        }
        if (CheckLimits())
        {
            var lp = box.localPosition;
            box.localPosition = new Vector3(lp.X + forcaX, lp.Y, lp.Z);
        }
        else
        {
            box.localPosition = positionOK;
            forcaX *= 0.75f;
        }
    }

    bool CheckLimits()
    {
        float p = boxChild.transform.localPosition.X + forcaX;
        if (p > limitLeft) { positionOK = new Vector3(limitLeft, 0f, 0f); return false; }
        if (p < limitRight) { positionOK = new Vector3(limitRight, 0f, 0f); return false; }
        return true;
    }

    /// <summary>The item nearest the centre: its local x closest to the box's distance from the origin (the first on
    /// ties); null for an empty box.</summary>
    Transform CheckCurrentItem()
    {
        var box = boxChild.transform;
        float alvo = MathF.Abs(box.localPosition.X);
        Transform melhor = null;
        float menor = float.MaxValue;
        for (int i = 0; i < box.childCount; i++)
        {
            var c = box.GetChild(i);
            float d = MathF.Abs(alvo - c.localPosition.X);
            if (d < menor) { menor = d; melhor = c; }
        }
        return melhor;
    }
}
