using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Vortelim.Engine;

/// <summary>
/// A named picture: SVG source, size in pixels (its viewBox), pivot and pixels per world unit. The window host
/// rasterises the SVG at the size it is drawn at; headless runs only read the size, so bounds are the same in both.
/// </summary>
public sealed class Sprite : Object
{
    static readonly Dictionary<string, Sprite> loaded = new(StringComparer.Ordinal);
    static readonly List<string> extraFolders = new();
    static int nextId;

    /// <summary>The SVG file the picture comes from, or null for pictures made in memory.</summary>
    public string svgPath { get; private set; }
    /// <summary>SVG text for pictures made in memory (<see cref="FromSvg"/>).</summary>
    public string svgText { get; private set; }
    /// <summary>Width and height in pixels, from the SVG's viewBox.</summary>
    public Vector2 pixelSize { get; private set; }
    /// <summary>Where the picture is held, 0..1 from its bottom-left corner.</summary>
    public Vector2 pivotNormalized { get; private set; } = new(0.5f, 0.5f);
    public float pixelsPerUnit { get; private set; } = 100f;
    /// <summary>True for a missing picture: it has a size of zero and draws nothing.</summary>
    public bool isEmpty { get; private set; }
    /// <summary>Stable identity for texture caches.</summary>
    public int id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>Pivot in pixels from the bottom-left corner.</summary>
    public Vector2 pivot => pivotNormalized * pixelSize;
    public Rect rect => new(0, 0, pixelSize.X, pixelSize.Y);

    /// <summary>Extents in world units around the pivot (z size 0).</summary>
    public Bounds bounds
    {
        get
        {
            var size = pixelSize / pixelsPerUnit;
            var c = (new Vector2(0.5f, 0.5f) - pivotNormalized) * size;
            return new Bounds(new Vector3(c, 0), new Vector3(size, 0));
        }
    }

    Sprite() { }

    /// <summary>Extra folders searched for pictures before the executable's Content/Art (tests, tools).</summary>
    public static void AddSearchFolder(string folder)
    {
        lock (loaded) if (!extraFolders.Contains(folder)) extraFolders.Insert(0, folder);
    }

    /// <summary>The folders searched for Content/Art pictures, in order.</summary>
    public static IEnumerable<string> SearchFolders()
    {
        lock (loaded) foreach (var f in extraFolders) yield return f;
        yield return Path.Combine(AppContext.BaseDirectory, "Content", "Art");
    }

    /// <summary>The picture Content/Art/&lt;name&gt;.svg, loaded once; a missing picture is logged once and comes back empty.</summary>
    public static Sprite Load(string name)
    {
        if (string.IsNullOrEmpty(name)) return Empty("");
        lock (loaded)
        {
            if (loaded.TryGetValue(name, out var s)) return s;
        }
        Sprite made = null;
        foreach (var folder in SearchFolders())
        {
            var path = Path.Combine(folder, name + ".svg");
            if (!File.Exists(path)) continue;
            try
            {
                var size = ReadSvgSize(File.ReadAllText(path));
                made = new Sprite { name = name, svgPath = path, pixelSize = size };
            }
            catch (Exception e)
            {
                Log.WarningOnce("sprite-bad:" + name, $"picture '{name}' could not be read ({path}): {e.Message}");
            }
            break;
        }
        if (made == null)
        {
            Log.WarningOnce("sprite-missing:" + name, $"picture '{name}' not found (looked for {name}.svg in Content/Art); drawing nothing in its place");
            made = Empty(name);
        }
        lock (loaded) loaded[name] = made;
        if (!made.isEmpty) Loaded?.Invoke(made);
        return made;
    }

    /// <summary>Raised once per picture when it is first loaded (the window host starts preparing its drawing then,
    /// on other cores, so the first frame that shows it does not wait for the whole work).</summary>
    public static event Action<Sprite> Loaded;

    /// <summary>A picture from SVG text held in memory.</summary>
    public static Sprite FromSvg(string name, string svg, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        var size = ReadSvgSize(svg);
        return new Sprite { name = name, svgText = svg, pixelSize = size, pixelsPerUnit = pixelsPerUnit, pivotNormalized = pivot ?? new Vector2(0.5f, 0.5f) };
    }

    /// <summary>The same picture with another pivot or scale (shares the source and its textures).</summary>
    public Sprite WithLayout(float pixelsPerUnit, Vector2 pivot) =>
        new() { name = name, svgPath = svgPath, svgText = svgText, pixelSize = pixelSize, isEmpty = isEmpty, pixelsPerUnit = pixelsPerUnit, pivotNormalized = pivot, sourceId = SourceId };

    int sourceId;
    /// <summary>Identity of the picture's source, shared by layout variants (textures are cached by it).</summary>
    public int SourceId => sourceId != 0 ? sourceId : id;

    static Sprite Empty(string name) => new() { name = name, isEmpty = true, pixelSize = Vector2.Zero };

    /// <summary>Forgets loaded pictures (tests that write their own files).</summary>
    public static void ClearCache() { lock (loaded) loaded.Clear(); }

    /// <summary>Width and height from the root element's viewBox, else its width/height attributes, else 100×100.</summary>
    public static Vector2 ReadSvgSize(string svg)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        using var reader = XmlReader.Create(new StringReader(svg), settings);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.LocalName != "svg") throw new FormatException($"root element is <{reader.LocalName}>, not <svg>");
            var vb = reader.GetAttribute("viewBox");
            if (!string.IsNullOrWhiteSpace(vb))
            {
                var parts = vb.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4 && Num(parts[2], out var w) && Num(parts[3], out var h) && w > 0 && h > 0)
                    return new Vector2(w, h);
            }
            if (Num(reader.GetAttribute("width"), out var ww) && Num(reader.GetAttribute("height"), out var hh) && ww > 0 && hh > 0)
                return new Vector2(ww, hh);
            return new Vector2(100, 100);
        }
        throw new FormatException("no <svg> element");
    }

    static bool Num(string s, out float v)
    {
        v = 0;
        if (string.IsNullOrWhiteSpace(s)) return false;
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v);
    }
}

/// <summary>A rectangle by its bottom-left corner and size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;
    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
    public bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override bool Equals(object obj) => obj is Rect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override string ToString() => $"Rect({x}, {y}, {width}, {height})";
}
