using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// An orthographic camera looking down +z. <see cref="orthographicSize"/> is half the visible height in world units;
/// screen points have their origin at the bottom left. Cameras are drawn in increasing <see cref="depth"/> in step 8.
/// </summary>
public class Camera : Behaviour
{
    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);
    public float depth;
    /// <summary>Whether the camera clears the screen with its background colour before drawing.</summary>
    public bool clearWithBackground = true;
    public bool orthographic = true;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public static Camera main
    {
        get
        {
            var w = RenderWorld.Of(Runtime.Current);
            if (w == null) return null;
            var list = w.cameras;
            for (int i = 0; i < list.Count; i++) if (list[i].CompareTag("MainCamera")) return list[i];
            return list.Count > 0 ? list[0] : null;
        }
    }

    /// <summary>Every enabled camera, in the order they are drawn.</summary>
    public static Camera[] allCameras
    {
        get
        {
            var w = RenderWorld.Of(Runtime.Current);
            if (w == null) return Array.Empty<Camera>();
            var a = w.cameras.ToArray();
            Array.Sort(a, (x, y) => x.depth.CompareTo(y.depth));
            return a;
        }
    }

    public int pixelWidth => Math.Max(1, Runtime.Current?.ScreenWidth ?? 1280);
    public int pixelHeight => Math.Max(1, Runtime.Current?.ScreenHeight ?? 720);
    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>World units per screen pixel.</summary>
    public float unitsPerPixel => 2f * orthographicSize / pixelHeight;

    Quaternion Rot => transform.rotation;

    /// <summary>Screen pixels (origin bottom-left, z = distance from the camera) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float k = unitsPerPixel;
        var local = new Vector3((screen.X - pixelWidth * 0.5f) * k, (screen.Y - pixelHeight * 0.5f) * k, screen.Z);
        return transform.position + Vector3.Transform(local, Rot);
    }

    /// <summary>A world point to screen pixels (origin bottom-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(Rot));
        float k = unitsPerPixel;
        return new Vector3(local.X / k + pixelWidth * 0.5f, local.Y / k + pixelHeight * 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 v) => ScreenToWorldPoint(new Vector3(v.X * pixelWidth, v.Y * pixelHeight, v.Z));
    public Vector3 WorldToViewportPoint(Vector3 w)
    {
        var s = WorldToScreenPoint(w);
        return new Vector3(s.X / pixelWidth, s.Y / pixelHeight, s.Z);
    }

    /// <summary>The visible world rectangle (axis-aligned; a rotated camera gets the box around its view).</summary>
    public Rect worldRect
    {
        get
        {
            float hh = orthographicSize, hw = orthographicSize * aspect;
            var p = transform.position;
            var q = Rot;
            if (q.Z == 0 && q.X == 0 && q.Y == 0) return new Rect(p.X - hw, p.Y - hh, 2 * hw, 2 * hh);
            var ax = Vector3.Transform(new Vector3(hw, 0, 0), q);
            var ay = Vector3.Transform(new Vector3(0, hh, 0), q);
            float ex = MathF.Abs(ax.X) + MathF.Abs(ay.X), ey = MathF.Abs(ax.Y) + MathF.Abs(ay.Y);
            return new Rect(p.X - ex, p.Y - ey, 2 * ex, 2 * ey);
        }
    }

    /// <summary>Whether a world box overlaps what the camera sees (x and y only: an orthographic view has no depth limit here). No allocation.</summary>
    public bool IsVisible(in Bounds b)
    {
        var r = worldRect;
        var mn = b.min; var mx = b.max;
        return mn.X <= r.xMax && mx.X >= r.x && mn.Y <= r.yMax && mx.Y >= r.y;
    }

    internal override void EngineLiveChanged(bool isLive)
    {
        var w = RenderWorld.Of(Runtime.Current);
        // Pointer events exist as soon as something can be pointed at.
        if (isLive) Runtime.Current?.GetSystem<EventSystem>();
        if (w != null) RenderWorld.Track(w.cameras, this, isLive);
    }
}
