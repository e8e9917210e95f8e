namespace Vortelim.Game;

/// <summary>A slingshot ball: it flies on through the robots it hits and is gone once it has left the view.</summary>
public class BolaLancada : Behaviour
{
    /// <summary>Where the ball goes back once out of view (null: it is destroyed).</summary>
    public ObjectReserve reserva;

    Renderer figura;

    public override void FixedUpdate()
    {
        if (figura == null) figura = GetComponent<Renderer>();
        if (Util.IsVisible(Camera.main, figura)) return;
        if (reserva != null) reserva.Return(gameObject);
        else Object.Destroy(gameObject);
    }
}
