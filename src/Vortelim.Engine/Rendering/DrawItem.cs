using System.Numerics;

namespace Vortelim.Engine;

/// <summary>
/// One entry of the frame's <see cref="DrawList"/>: everything the window host needs to draw it (where, which part of
/// which picture, what tint) and what a headless check needs to ask about it (which component it comes from, whether
/// any pixel of it shows).
/// </summary>
public struct DrawItem
{
    public DrawItemKind kind;
    /// <summary>The host draws it. False for an entry that only holds its element's place in the order: a UI element
    /// faded out or culled, a sprite of alpha 0, a text without glyphs.</summary>
    public bool drawn;
    /// <summary>Drawn, and some pixel of it shows (alpha that stays above zero as a byte, something left by its fill).</summary>
    public bool visible;
    /// <summary>The renderer or UI graphic it comes from; the camera for a <see cref="DrawItemKind.Clear"/>.</summary>
    public Component source;
    /// <summary>The camera whose view a sprite or a clear belongs to; null for UI.</summary>
    public Camera camera;
    /// <summary>The world order of a sprite (default for UI).</summary>
    public SortKey key;

    /// <summary>Local units to window pixels (origin at the top left, y down), as the host draws.</summary>
    public Matrix3x2 toWindow;
    /// <summary>The picture's rectangle in local units: a sprite's rectangle around its pivot (already mirrored), an
    /// image's rectangle (narrowed to keep the picture's aspect when asked), a text's rectangle.</summary>
    public Rect rect;
    /// <summary>Corners of the part of <see cref="rect"/> that is shown, in local units: all of it, or what a
    /// horizontal or vertical fill leaves (empty when it leaves nothing).</summary>
    public Vector2 shownMin, shownMax;
    /// <summary>The fill leaves nothing, or the rectangle has no area: the host only keeps the picture at hand.</summary>
    public bool fillEmpty;
    public bool flipX, flipY;
    /// <summary>The picture; null for a plain rectangle (and for texts).</summary>
    public Sprite sprite;
    /// <summary>Width of the picture on screen in pixels, to choose the size it is rasterised at.</summary>
    public float drawnWidth;
    /// <summary>The tint with every fade multiplied into its alpha; graded already where the grading goes through the
    /// tint (plain rectangles, the clear colour), not for pictures (graded in their textures). For a text: its own
    /// colour, ungraded; <see cref="DrawList.GlyphColor"/> gives each glyph's.</summary>
    public Color color;
    /// <summary>A picture tinted with a colour in a graded frame: its pixels must be graded after the tint, not before.</summary>
    public bool gradeAfterTint;
    /// <summary>A drawn text's glyphs as laid out for this frame (the text's own list); null otherwise.</summary>
    public List<PlacedGlyph> glyphs;
    /// <summary>A text's fades (element and groups), multiplying every glyph's alpha.</summary>
    public float alpha;
    /// <summary>A pie's shown part of a turn (0..1), where it starts (degrees, counter-clockwise from three o'clock)
    /// and which way it sweeps.</summary>
    public float pieFraction, pieStartDegrees;
    public bool pieClockwise;

    /// <summary>The object the item belongs to.</summary>
    public GameObject gameObject => source?.gameObject;
    /// <summary>The text drawn, for a <see cref="DrawItemKind.Text"/>.</summary>
    public Text text => source as Text;

    public override string ToString() =>
        $"{kind} {source?.name ?? "-"}{(drawn ? "" : " (not drawn)")}{(visible || !drawn ? "" : " (invisible)")}";
}
