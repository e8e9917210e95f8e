namespace Vortelim.Game;

/// <summary>Mirrors its object by negating its x and/or y scale at random, on its first frame. The depth scale is
/// kept: a flat 2D picture needs no depth flip, and a zero depth would leave the object's transform without an
/// inverse (pointer tests and re-parenting need one).</summary>
public class FlipObjetoScale : Behaviour
{
    public bool flipX;
    public bool flipY;
    public bool isRandom = true;

    public override void Start()
    {
        if (Vira(flipX)) { var s = transform.localScale; transform.localScale = new Vector3(-s.X, s.Y, s.Z); }
        if (Vira(flipY)) { var s = transform.localScale; transform.localScale = new Vector3(s.X, -s.Y, s.Z); }
    }

    bool Vira(bool eixo) => eixo && (!isRandom || Random.Range(0, 2) == 1);
}
