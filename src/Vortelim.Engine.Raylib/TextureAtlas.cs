using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vortelim.Engine.Raylib;

/// <summary>
/// Small pictures packed together into a few large textures (pages), so a frame that draws many of them in a row
/// draws them in one batch instead of switching textures for each. Pages are filled in shelves: a row of slots of
/// one height, slots taken left to right; a slot given back is taken again by a picture that fits it, and a page
/// with no picture left is released. Each picture is stored with its edge pixels repeated one pixel around it, so
/// bilinear filtering at its border reads its own edge, exactly as a texture of its own clamped at its edge does.
/// </summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    /// <summary>Side of a page in pixels.</summary>
    public const int PageSize = 2048;
    /// <summary>Largest picture side an atlas takes; bigger pictures keep a texture of their own.</summary>
    public const int MaxSide = 512;
    const int Gutter = 1;

    sealed class Shelf
    {
        public int y, height, cursor;
        public readonly List<(int x, int w)> free = new();
    }

    sealed class Page
    {
        public Texture2D tex;
        public readonly List<Shelf> shelves = new();
        public int top, used;
    }

    readonly List<Page> pages = new();

    /// <summary>Where a picture went: its page's texture and its pixels' rectangle there.</summary>
    public readonly struct Slot
    {
        public readonly Texture2D texture;
        public readonly int x, y, w, h;
        internal readonly int page;

        internal Slot(Texture2D texture, int page, int x, int y, int w, int h)
        {
            this.texture = texture; this.page = page; this.x = x; this.y = y; this.w = w; this.h = h;
        }

        /// <summary>The picture's corners as texture coordinates of the page (u0, v0, u1, v1; v from the top).</summary>
        public Vector4 UV => new(x / (float)PageSize, y / (float)PageSize, (x + w) / (float)PageSize, (y + h) / (float)PageSize);
    }

    public static bool Takes(int w, int h) => w <= MaxSide && h <= MaxSide;

    /// <summary>The textures of the pages in use.</summary>
    public IEnumerable<Texture2D> Pages { get { foreach (var p in pages) if (p != null) yield return p.tex; } }

    public int PageCount { get { int n = 0; foreach (var p in pages) if (p != null) n++; return n; } }
    public long Bytes => 4L * PageSize * PageSize * PageCount;

    /// <summary>Copies a picture (w × h straight RGBA, rows from the top) into a page; false when a page cannot be
    /// made (the picture then keeps a texture of its own).</summary>
    public bool Add(byte* rgba, int w, int h, out Slot slot)
    {
        slot = default;
        int sw = w + 2 * Gutter, sh = h + 2 * Gutter;
        int pi = -1, x = 0, y = 0;
        for (int i = 0; i < pages.Count && pi < 0; i++) if (Place(pages[i], sw, sh, out x, out y)) pi = i;
        if (pi < 0)
        {
            var p = NewPage();
            if (p == null) return false;
            // A released page's place is taken again before the list grows (the other pages' slots keep their index).
            pi = pages.IndexOf(null);
            if (pi < 0) { pi = pages.Count; pages.Add(p); }
            else pages[pi] = p;
            if (!Place(p, sw, sh, out x, out y)) return false;
        }
        var page = pages[pi];
        page.used++;
        Write(page.tex, rgba, w, h, x, y);
        slot = new Slot(page.tex, pi, x + Gutter, y + Gutter, w, h);
        return true;
    }

    /// <summary>Gives a slot back; the page goes when it holds nothing more.</summary>
    public void Remove(in Slot slot)
    {
        if ((uint)slot.page >= (uint)pages.Count) return;
        var page = pages[slot.page];
        if (page == null || page.tex.Id != slot.texture.Id) return;
        int sx = slot.x - Gutter, sy = slot.y - Gutter, sw = slot.w + 2 * Gutter;
        foreach (var s in page.shelves)
        {
            if (s.y != sy) continue;
            s.free.Add((sx, sw));
            break;
        }
        if (--page.used > 0) return;
        Raylib_cs.Raylib.UnloadTexture(page.tex);
        pages[slot.page] = null;
    }

    static bool Place(Page p, int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (p == null) return false;
        // The lowest shelf that takes the slot, up to twice its height (a shelf much taller would waste its height):
        // a slot given back first, else the shelf's free end.
        Shelf best = null;
        int bestFree = -1;
        foreach (var s in p.shelves)
        {
            if (s.height < h || s.height > 2 * h + 8 || (best != null && s.height >= best.height)) continue;
            int fit = -1;
            for (int i = 0; i < s.free.Count && fit < 0; i++) if (s.free[i].w >= w) fit = i;
            if (fit < 0 && s.cursor + w > PageSize) continue;
            best = s;
            bestFree = fit;
        }
        if (best != null)
        {
            y = best.y;
            if (bestFree >= 0)
            {
                var (fx, fw) = best.free[bestFree];
                if (fw == w) best.free.RemoveAt(bestFree); else best.free[bestFree] = (fx + w, fw - w);
                x = fx;
            }
            else
            {
                x = best.cursor;
                best.cursor += w;
            }
            return true;
        }
        // A new shelf, its height rounded up so pictures of nearly one height share it.
        int sh = (h + 7) & ~7;
        if (p.top + sh > PageSize) return false;
        var shelf = new Shelf { y = p.top, height = sh, cursor = w };
        p.top += sh;
        p.shelves.Add(shelf);
        x = 0; y = shelf.y;
        return true;
    }

    Page NewPage()
    {
        // Pages are created empty: what lies between the slots is never sampled.
        uint id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return null;
        var tex = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return new Page { tex = tex };
    }

    /// <summary>The picture with its edges repeated one pixel around it, written into the page in one upload.</summary>
    static void Write(Texture2D tex, byte* rgba, int w, int h, int x, int y)
    {
        int sw = w + 2 * Gutter, sh = h + 2 * Gutter;
        var buf = (uint*)NativeMemory.Alloc((nuint)(sw * sh * 4));
        try
        {
            var src = (uint*)rgba;
            for (int row = 0; row < sh; row++)
            {
                int sy = Math.Clamp(row - Gutter, 0, h - 1);
                uint* d = buf + row * sw, s = src + sy * w;
                d[0] = s[0];
                new ReadOnlySpan<uint>(s, w).CopyTo(new Span<uint>(d + Gutter, w));
                d[sw - 1] = s[w - 1];
            }
            Raylib_cs.Raylib.UpdateTextureRec(tex, new Rectangle(x, y, sw, sh), buf);
        }
        finally { NativeMemory.Free(buf); }
    }

    public void Dispose()
    {
        foreach (var p in pages) if (p != null) Raylib_cs.Raylib.UnloadTexture(p.tex);
        pages.Clear();
    }
}
