namespace Vortelim.Game;

/// <summary>The scenery camera's drift to the right (the donut race flies through the scenery). Switched off, the
/// camera goes back to its authored place.</summary>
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

    public override void OnDisable()
    {
        if (gravado) transform.localPosition = vInit;
    }
}
