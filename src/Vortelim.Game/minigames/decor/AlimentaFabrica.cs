namespace Vortelim.Game;

/// <summary>
/// Lets the play field share the scenery's flight: while the scenery camera drifts (the donut race), it moves its
/// <see cref="FabricaObjetos"/> back by part of the drift, so the decorations the factory drops pass by like far
/// scenery, and reports that distance to the factory, which drops new ones just beyond the right edge of the view.
/// The decorations remove themselves once they have passed (<see cref="DestroyRenderer"/>). The distance and the
/// factory's place follow the drift as stepped; the factory is drawn following the drawn drift, so the
/// decorations glide with the scenery.
/// </summary>
public class AlimentaFabrica : Behaviour
{
    public FabricaObjetos fabrica;
    /// <summary>Share of the scenery camera's drift the decorations pass at (1 = with the near scenery).</summary>
    public float fator = 0.7f;
    /// <summary>World units beyond the right edge of the view where decorations appear.</summary>
    public float margem = 1.5f;

    MoveCamera deriva;
    readonly List<MoveCamera> derivas = new();
    float ultimoX;
    bool temUltimo;
    float procura;

    public override void Update()
    {
        if (fabrica == null) return;
        if (deriva == null || !deriva.isActiveAndEnabled)
        {
            temUltimo = false;
            procura -= Time.unscaledDeltaTime;
            if (procura > 0f) return;
            procura = 0.5f;
            Object.FindObjectsOfType(derivas);
            deriva = null;
            foreach (var m in derivas)
                if (m.isActiveAndEnabled) { deriva = m; break; }
            derivas.Clear();
            if (deriva == null) return;
        }
        float x = deriva.transform.position.X;
        if (!temUltimo)
        {
            ultimoX = x;
            temUltimo = true;
            return;
        }
        float dx = x - ultimoX;
        ultimoX = x;
        // The drift only goes right; a jump back is the camera returning to its place.
        if (dx <= 0f) return;
        float passo = dx * fator;
        fabrica.transform.position -= new Vector3(passo, 0f, 0f);
        fabrica.AddValorX(passo, BordaDireita() + margem);
    }

    public override void LateUpdate()
    {
        if (fabrica == null) return;
        bool derivando = deriva != null && deriva.isActiveAndEnabled;
        fabrica.transform.drawOffset = derivando ? -deriva.transform.drawOffset * fator : Vector3.Zero;
    }

    static float BordaDireita()
    {
        var cam = Camera.main;
        if (cam == null) return 12f;
        float meia = cam.orthographicSize * cam.pixelWidth / Math.Max(1f, cam.pixelHeight);
        return cam.transform.position.X + meia;
    }
}
