namespace Vortelim.Game;

/// <summary>Negates one of its object's rotation angles at random when it appears. The flips do not add up: each
/// starts from the angles read at the start, so only the last one that happens stays.</summary>
public class FlipObjetoRotate : Behaviour
{
    public bool flipX;
    public bool flipY;
    public bool flipZ;
    public bool isRandom = true;

    public override void Awake()
    {
        var a = transform.localEulerAngles;
        if (Vira(flipX)) transform.localEulerAngles = new Vector3(-a.X, a.Y, a.Z);
        if (Vira(flipY)) transform.localEulerAngles = new Vector3(a.X, -a.Y, a.Z);
        if (Vira(flipZ)) transform.localEulerAngles = new Vector3(a.X, a.Y, -a.Z);
    }

    bool Vira(bool eixo) => eixo && (!isRandom || Random.Range(0, 2) == 1);
}
