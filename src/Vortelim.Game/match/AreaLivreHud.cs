namespace Vortelim.Game;

/// <summary>
/// Keeps pieces of the minigame screen's HUD off a part of the field where this minigame's player plays near an edge
/// (the ship's top lane under the clock, the slingshot beside the bench). Each frame every listed piece starts from
/// where the screen put it; one that would cover the area, or a piece moved before it, slides right until it clears,
/// so on a window where the field lies clear of the HUD nothing moves at all. The pieces go back when the minigame
/// closes.
/// </summary>
public class AreaLivreHud : Behaviour
{
    /// <summary>The part of the field to keep clear, in world units.</summary>
    public Rect campo;
    /// <summary>Paths of the HUD's pieces under the screen's main canvas, left to right.</summary>
    public List<string> pecas = new();
    /// <summary>Room kept between a piece and what it slid past, in canvas units.</summary>
    public float margem = 24f;

    readonly List<RectTransform> alvos = new();
    readonly List<Vector2> posicoes = new();
    Canvas canvas;

    public override void OnEnable()
    {
        alvos.Clear();
        posicoes.Clear();
        var hud = GameObject.FindWithTag(CenaTelaMinigame.TagCanvas);
        if (hud == null) return;
        canvas = hud.GetComponent<Canvas>();
        foreach (var caminho in pecas)
            if (hud.transform.Find(caminho) is RectTransform rt)
            {
                alvos.Add(rt);
                posicoes.Add(rt.anchoredPosition);
            }
    }

    public override void OnDisable()
    {
        for (int i = 0; i < alvos.Count; i++)
            if (alvos[i] != null) alvos[i].anchoredPosition = posicoes[i];
        alvos.Clear();
        posicoes.Clear();
    }

    public override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null || canvas == null || alvos.Count == 0) return;
        for (int i = 0; i < alvos.Count; i++) alvos[i].anchoredPosition = posicoes[i];
        canvas.UpdateLayout();
        float escala = canvas.scaleFactor;
        var a = cam.WorldToScreenPoint(new Vector3(campo.x, campo.y, 0f));
        var b = cam.WorldToScreenPoint(new Vector3(campo.xMax, campo.yMax, 0f));
        var area = new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        // What the pieces must clear: the area, then every piece already placed.
        float limite = float.NegativeInfinity;
        Rect anterior = area;
        bool moveu = false;
        for (int i = 0; i < alvos.Count; i++)
        {
            var r = alvos[i].screenRect;
            float dx = 0f;
            if (Cruza(r, area)) dx = area.xMax + margem * escala - r.x;
            if (moveu && Cruza(r, anterior)) dx = MathF.Max(dx, limite + margem * escala - r.x);
            if (dx > 0f)
            {
                alvos[i].anchoredPosition = posicoes[i] + new Vector2(dx / escala, 0f);
                r = new Rect(r.x + dx, r.y, r.width, r.height);
                moveu = true;
            }
            if (r.xMax > limite) { limite = r.xMax; anterior = r; }
        }
    }

    static bool Cruza(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
