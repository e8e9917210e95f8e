namespace Vortelim.Game;

/// <summary>The scenery camera's drift to the right (the donut race flies through the scenery). Switched off, the
/// camera goes back to its authored place. The drift is made on physics steps, which the scenery's logic follows,
/// but it is drawn where it has got to by the frame's time (<see cref="Transform.drawOffset"/>), so the scenery
/// glides at any refresh rate instead of standing still in frames without a step.</summary>
public partial class MoveCamera : Behaviour
{
    public float moveVelocidadedade = 6f;
    Vector3 vInit;
    bool gravado;

    public override void Start()
    {
        vInit = transform.localPosition;
        gravado = true;
    }

    public override void FixedUpdate()
    {
        transform.position += new Vector3(moveVelocidadedade * Time.fixedDeltaTime, 0f, 0f);
    }

    // After the frame's steps: the part of the next step's drift that the frame's time has already covered. The
    // drift is steady, so this is where the camera really is by now, never a guess past it.
    public override void Update()
    {
        transform.drawOffset = new Vector3(moveVelocidadedade * Time.fixedStepFraction * Time.fixedDeltaTime, 0f, 0f);
    }

    public override void OnDisable()
    {
        transform.drawOffset = Vector3.Zero;
        if (gravado) transform.localPosition = vInit;
    }
}
