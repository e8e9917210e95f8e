namespace Vortelim.Game;

/// <summary>
/// Turns the slingshot with the pointer: while the pointer is held anywhere on the screen the launcher turns by the
/// angle through which the pointer has turned around it since the press, between horizontal (0°) and straight up
/// (90°). The aiming arrow shows only while pressed; on release the launcher returns to its resting angle.
/// </summary>
public class LancadorMove : Behaviour
{
    const float GrausPorRadiano = 57.29578f;

    public SpriteRenderer seta;

    Vector3 screenPos;
    float angleOffset;
    Vector3 rotateInit;

    public override void Start()
    {
        rotateInit = transform.eulerAngles;
        if (seta != null) Util.SetAlpha(seta, 0f);
    }

    public override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Pressiona();
        if (Input.GetMouseButton(0)) Mira();
        if (Input.GetMouseButtonUp(0)) Solta();
    }

    void Pressiona()
    {
        var cam = Camera.main;
        if (cam == null) return;
        if (seta != null) Util.SetAlpha(seta, 1f);
        screenPos = cam.WorldToScreenPoint(transform.position);
        var d = Input.mousePosition - screenPos;
        var r = transform.right;
        angleOffset = (MathF.Atan2(r.Y, r.X) - MathF.Atan2(d.Y, d.X)) * GrausPorRadiano;
    }

    void Mira()
    {
        var d = Input.mousePosition - screenPos;
        float angle = Math.Clamp(MathF.Atan2(d.Y, d.X) * GrausPorRadiano + angleOffset, 0f, 90f);
        transform.eulerAngles = new Vector3(0f, 0f, angle);
    }

    void Solta()
    {
        if (seta != null) Util.SetAlpha(seta, 0f);
        transform.eulerAngles = rotateInit;
    }
}
