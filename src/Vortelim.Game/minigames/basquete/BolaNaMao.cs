namespace Vortelim.Game;

/// <summary>The ball the avatar holds while no ball is in flight, so the child always sees what to drag.</summary>
public class BolaNaMao : Behaviour
{
    public Bola bola;
    public SpriteRenderer figura;

    public override void LateUpdate()
    {
        if (bola != null && figura != null) figura.enabled = !bola.BolaLancada;
    }
}
