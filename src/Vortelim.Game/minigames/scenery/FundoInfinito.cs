namespace Vortelim.Game;

/// <summary>
/// An endless background: as the scenery camera drifts right, the leftmost piece, once fully out of view, is laid
/// after the rightmost one, keeping the gaps of the authored layout. At most one piece moves per frame and only the
/// first, second and last pieces are looked at. Hidden, the pieces go back to their authored places.
/// </summary>
public partial class FundoInfinito : Behaviour
{
    public static readonly Vector3 limbo = new(-10000f, -10000f, -10000f);

    public bool linhaContinua;
    public Camera cameraCenario;

    Vector3 distance = limbo;
    readonly List<GameObject> fundos = new();
    readonly List<(GameObject peca, Vector3 pos)> vFundos = new();
    float initPositionCameraX;
    bool isEmpty = true;
    bool iniciado;

    public override void Start()
    {
        iniciado = true;
        var achados = new List<GameObject>();
        Coleta(transform, achados);
        // A stable sort by world x: pieces at the same x keep the order they were found in.
        var ordenados = achados.Select((g, i) => (g, i)).OrderBy(p => p.g.transform.position.X).ThenBy(p => p.i).Select(p => p.g);
        fundos.AddRange(ordenados);
        foreach (var g in achados) vFundos.Add((g, g.transform.localPosition));
        isEmpty = fundos.Count == 0;
        if (!isEmpty && cameraCenario != null) initPositionCameraX = cameraCenario.transform.position.X;
    }

    public override void Update()
    {
        if (isEmpty || cameraCenario == null) return;
        var first = fundos[0];
        if (first == null) return;
        float camX = cameraCenario.transform.position.X;
        if (first.transform.position.X >= camX) return;
        var rFirst = first.GetComponent<Renderer>();
        if (Util.IsVisible(cameraCenario, rFirst)) return;
        if (fundos.Count < 2) return;

        var second = fundos[1];
        var last = fundos[^1];
        var bFirst = rFirst.bounds;
        var wFirst = bFirst.max - bFirst.min;
        var bLast = last.GetComponent<Renderer>().bounds;
        float wLast = bLast.max.X - bLast.min.X;
        float lastX = last.transform.position.X;
        var gap = (second.transform.position - first.transform.position) - wFirst;
        if (distance == limbo)
            distance = linhaContinua ? Vector3.Zero : new Vector3(gap.X + (camX - initPositionCameraX) - wFirst.X, 0f, 0f);
        var p = first.transform.position;
        first.transform.position = new Vector3(lastX + wLast + distance.X, p.Y, p.Z);
        distance = gap;
        fundos.RemoveAt(0);
        fundos.Add(first);
    }

    /// <summary>Moves every piece by −<paramref name="move"/>, for a background pushed by hand.</summary>
    public void Move(Vector3 move)
    {
        foreach (var f in fundos) if (f != null) f.transform.position -= move;
    }

    public override void OnDisable()
    {
        if (!iniciado) return;
        foreach (var (peca, pos) in vFundos) if (peca != null) peca.transform.localPosition = pos;
    }

    static void Coleta(Transform t, List<GameObject> achados)
    {
        if (!t.gameObject.activeSelf) return;
        if (t.GetComponent<Renderer>() != null) achados.Add(t.gameObject);
        for (int i = 0; i < t.childCount; i++) Coleta(t.GetChild(i), achados);
    }
}
