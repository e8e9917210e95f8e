namespace Vortelim.Engine;

/// <summary>
/// The cameras, renderers and canvases taking part in the frame (enabled on active objects), kept by the runtime so
/// the drawing step, the pointer events and Camera.main never search the scene.
/// </summary>
public sealed class RenderWorld : RuntimeSystem
{
    internal readonly List<Camera> cameras = new(4);
    internal readonly List<Renderer> renderers = new(256);
    internal readonly List<Canvas> canvases = new(8);
    /// <summary>A renderer joined or left the frame since the draw list last sorted them.</summary>
    internal bool renderersChanged = true;
    DrawList drawList;

    /// <summary>The colour grading of the picture (image effects of a camera); null for none.</summary>
    public ImageGrading grading;

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Renderer> Renderers => renderers;
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The frame's draw list, as last built (by the window host in step 8, or by <see cref="DrawList.For"/>).</summary>
    public DrawList DrawList => drawList ??= new DrawList(this);

    /// <summary>Lays the canvases out every frame after LateUpdate, so every host (with or without a window) sees the
    /// same element positions from the first frame on, not only once a pointer event or a draw needed them.</summary>
    public override void BeforeDraw()
    {
        for (int i = 0; i < canvases.Count; i++) canvases[i].UpdateLayout();
    }

    internal static RenderWorld Of(Runtime rt) => rt?.GetSystem<RenderWorld>();

    internal static void Track<T>(List<T> list, T item, bool live)
    {
        if (live) { if (!list.Contains(item)) list.Add(item); }
        else list.Remove(item);
    }
}
