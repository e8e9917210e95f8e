namespace Vortelim.Game;

/// <summary>A marker the artists put on vector pictures they are checking; it does nothing in the game.</summary>
public class SVGDebugMesh : Behaviour
{
}
