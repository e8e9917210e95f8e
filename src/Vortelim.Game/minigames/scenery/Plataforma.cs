namespace Vortelim.Game;

/// <summary>A platform of a scenery variant: whenever it is hidden it goes back to its authored place, so every
/// showing of the variant starts from the same layout.</summary>
public partial class Plataforma : Behaviour
{
    Vector3 posInit;
    bool gravado;

    public override void Awake()
    {
        posInit = transform.localPosition;
        gravado = true;
    }

    public override void OnDisable()
    {
        if (gravado) transform.localPosition = posInit;
    }
}
