namespace Vortelim.Game;

/// <summary>A far scenery layer that follows part of the camera's drift, so it seems to pass slower than the near
/// one. Hidden, it goes back to its authored place with the rest of the variant. It follows the drawn drift too
/// (the camera's <see cref="Transform.drawOffset"/>), or it would step while the camera glides.</summary>
public partial class Paralaxe : Behaviour
{
    /// <summary>0 stays put in the world (passes at the camera's speed); 1 travels with the camera (never passes).</summary>
    public float fator = 0.5f;
    public Camera cameraCenario;
    Vector3 posInit;
    float camInitX;
    bool gravado;

    public override void OnEnable()
    {
        if (cameraCenario == null) return;
        posInit = transform.localPosition;
        camInitX = cameraCenario.transform.localPosition.X;
        gravado = true;
    }

    // In the physics step, right after the camera's drift moved it: the endless background decides in the frame's
    // update which piece has left the view, and must see the layer where it is drawn (one frame late, a piece was
    // taken away while the layer's move brought it back into view, leaving a sliver at the left edge).
    public override void FixedUpdate()
    {
        if (!gravado) return;
        float dx = (cameraCenario.transform.localPosition.X - camInitX) * fator;
        transform.localPosition = posInit + new Vector3(dx, 0f, 0f);
    }

    // The camera's glide between two steps is worked out each frame (in its Update), so the layer's share of it is too.
    public override void LateUpdate()
    {
        if (gravado) transform.drawOffset = cameraCenario.transform.drawOffset * fator;
    }

    public override void OnDisable()
    {
        transform.drawOffset = Vector3.Zero;
        if (gravado) transform.localPosition = posInit;
        gravado = false;
    }
}
