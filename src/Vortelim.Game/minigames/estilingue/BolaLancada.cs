namespace Vortelim.Game;

/// <summary>A slingshot ball: it flies on through the robots it hits and is gone once it has left the view.</summary>
public class BolaLancada : Behaviour
{
    Renderer figura;

    public override void FixedUpdate()
    {
        if (figura == null) figura = GetComponent<Renderer>();
        if (!Util.IsVisible(Camera.main, figura)) Object.Destroy(gameObject);
    }
}
