using System.Numerics;

namespace Vortelim.Engine;

public enum SpriteDrawMode { Simple }

/// <summary>Draws a <see cref="Sprite"/> at its object's transform, tinted and optionally mirrored.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    /// <summary>The sprite's rectangle in local units (around its pivot).</summary>
    public Rect localRect
    {
        get
        {
            if (sprite == null) return default;
            var b = sprite.bounds;
            var mn = b.min; var sz = b.size;
            float x = mn.X, y = mn.Y;
            // Mirroring flips around the pivot, as the picture turns on the spot.
            if (flipX) x = -(mn.X + sz.X);
            if (flipY) y = -(mn.Y + sz.Y);
            return new Rect(x, y, sz.X, sz.Y);
        }
    }

    public override Bounds bounds
    {
        get
        {
            if (sprite == null) return new Bounds(transform.position, Vector3.Zero);
            var r = localRect;
            return WorldBoundsOf(r.min, r.max);
        }
    }
}
