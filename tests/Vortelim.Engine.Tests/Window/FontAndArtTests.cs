/*
 * Checks glyph choice, font lookup and SVG rasterising on byte arrays and paths alone, so no
 * window has to be opened first. The glyph tests take their codepoints from FontCache and compare
 * the bitmaps raylib makes with the heights GlyphHeights reads from the same font file. The
 * picture tests build a sprite from inline SVG, rasterise it to four bytes per pixel and hand
 * those bytes to SvgTextureCache, which answers with a visible box or with patches. Boxes come
 * back as fractions of the picture, so the tests scale them by its size, or divide the expected
 * pixels by it, before comparing.
 */
using Vortelim.Engine.Raylib;

namespace Vortelim.Engine.Tests.Window;

/// <summary>The parts of the window host that need no window.</summary>
public class FontAndArtTests
{
    [Fact]
    public void Font_is_loaded_with_every_letter_and_sign_of_portuguese_texts()
    {
        var cps = new HashSet<int>(FontCache.Codepoints());
        foreach (var ch in "ÁÀÂÃÉÊÍÓÔÕÚÜÇáàâãéêíóôõúüç—–“”‘’…ºª°€")
            Assert.Contains((int)ch, cps);
    }

    /// <summary>
    /// Heights are foreseen from the font file first, the codepoints for a size are chosen from
    /// them, and raylib then rasterises just those. Where no font is found, or it is not a .ttf,
    /// the test returns early and passes without checking anything.
    /// </summary>
    [Fact]
    public unsafe void At_every_size_raylib_draws_each_asked_glyph_as_tall_as_foreseen_and_none_past_the_size_but_portuguese_ones()
    {
        var path = FontCache.Find();
        if (path == null || !path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)) return;   // nothing to load here
        var bytes = File.ReadAllBytes(path);
        var heights = GlyphHeights.Read(bytes, FontCache.Codepoints());
        Assert.NotNull(heights);
        var altos = new List<string>();
        foreach (int size in FontCache.Sizes)
        {
            var cps = FontCache.CodepointsFor(heights, size);
            // The second set must contain the first: a size may leave out other codepoints, but
            // not these letters and signs.
            Assert.Superset(new HashSet<int>("ÁÀÂÃÉÊÍÓÔÕÚÜÇáàâãéêíóôõúüç—–“”‘’…".Select(c => (int)c)), new HashSet<int>(cps));
            // LoadFontData takes raw pointers, so both arrays stay pinned until the glyphs have
            // been compared and unloaded. Glyph i answers codepoint i, which the loop below relies
            // on.
            fixed (byte* d = bytes)
            fixed (int* c = cps)
            {
                var glyphs = Raylib_cs.Raylib.LoadFontData(d, bytes.Length, size, c, cps.Length, Raylib_cs.FontType.Default);
                try
                {
                    for (int i = 0; i < cps.Length; i++)
                    {
                        // The space is an empty cell of the size; every other glyph is exactly as foreseen.
                        if (cps[i] != ' ') Assert.Equal(heights.Height(cps[i], size), glyphs[i].Image.Height);
                        // Taller glyphs are collected over the whole ladder instead of failing
                        // here, because some of them are allowed.
                        if (glyphs[i].Image.Height > size) altos.Add($"U+{cps[i]:X4} at {size}");
                    }
                }
                finally { Raylib_cs.Raylib.UnloadFontData(glyphs, cps.Length); }
            }
        }
        // Characters 2 to 5 are the hex digits after "U+": "U+00C1 at 40" gives 00C1, which is 193
        // and below 256, so it may pass the size. An empty list passes too.
        Assert.All(altos, a => Assert.True(int.Parse(a[2..6], System.Globalization.NumberStyles.HexNumber) < 0x100, a));
    }

    [Fact]
    public void A_font_is_found_on_this_machine_when_fontconfig_has_one()
    {
        var path = FontCache.Find();
        if (path != null) Assert.True(File.Exists(path), path);
    }

    /// <summary>
    /// A size already on a step keeps it, and one just past it takes the next: 129 goes to 128 ×
    /// 1.4142 = 181.02, rounded up to 182. The first and last rows show the limits, 8 below and
    /// 4096 above.
    /// </summary>
    [Theory]
    [InlineData(1, 8)]
    [InlineData(8, 8)]
    [InlineData(9, 12)]
    [InlineData(100, 128)]
    [InlineData(128, 128)]
    [InlineData(129, 182)]
    [InlineData(100000, 4096)]
    public void Pictures_are_rasterised_in_size_steps_of_root_two(float drawn, int bucket) =>
        Assert.Equal(bucket, SvgTextureCache.Bucket(drawn));

    [Fact]
    public void The_size_ladder_holds_every_size_a_picture_can_be_made_at()
    {
        // Growing by 7% is finer than the steps of about 41%, so no step is jumped over, and the
        // run goes past 4096 to cover the upper limit as well.
        for (float px = 1; px < 6000; px *= 1.07f)
            Assert.Contains(SvgTextureCache.Bucket(px), SvgTextureCache.Ladder);
    }

    [Fact]
    public void Svg_pictures_rasterise_without_a_window()
    {
        var s = Sprite.FromSvg("t", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect x='0' y='0' width='5' height='10' fill='#ff0000'/></svg>");
        var px = SvgRasterizer.Rasterize(s, 20, 20);
        // Rows follow one another from the top, four bytes a pixel, with red at 0 and alpha at 3.
        // At two pixels per unit the rectangle fills columns 0 to 9, so x = 2 is inside it and x =
        // 17 outside.
        int At(int x, int y, int c) => px[(y * 20 + x) * 4 + c];
        Assert.Equal(255, At(2, 10, 0));   // left half red, opaque
        Assert.Equal(255, At(2, 10, 3));
        Assert.Equal(0, At(17, 10, 3));    // right half clear
    }

    /// <summary>
    /// First row traced: x 5 to 8 becomes pixels 10 to 16, grown to 9 and 17; y 2 to 6 becomes 4 to
    /// 12, grown to 3 and 13. The other rows touch the picture's edges, where the growth stops at 0
    /// and 20.
    /// </summary>
    [Theory]
    // viewBox 0..10 drawn at 20 px: a rectangle's box, grown by one pixel for the bilinear filter, in texture units.
    [InlineData("<rect x='5' y='2' width='3' height='4' fill='#000'/>", 9, 3, 17, 13)]
    [InlineData("<rect x='0' y='0' width='10' height='10' fill='#000'/>", 0, 0, 20, 20)]
    [InlineData("<rect x='0' y='8' width='2' height='2' fill='#000'/>", 0, 15, 5, 20)]
    public void A_picture_knows_the_box_of_its_visible_pixels(string shape, int x0, int y0, int x1, int y1)
    {
        var s = Sprite.FromSvg("caixa" + x0 + y0, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'>{shape}</svg>");
        var b = SvgTextureCache.VisibleBounds(SvgRasterizer.Rasterize(s, 20, 20), 20, 20);
        Assert.Equal(new System.Numerics.Vector4(x0, y0, x1, y1) / 20f, b);
    }

    /// <summary>
    /// The gradient runs straight down, so colour changes from row to row but not along a row,
    /// which is what lets one column stand for a whole box.
    /// </summary>
    const string Gradient = "<defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#3af'/>" +
                            "<stop offset='1' stop-color='#cef'/></linearGradient></defs><rect width='512' height='256' fill='url(#g)'/>";

    [Fact]
    public void A_sky_is_cut_into_boxes_read_from_one_column_where_its_rows_are_plain_and_drawn_as_usual_around_its_details()
    {
        var s = Sprite.FromSvg("ceu", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 512 256'>" + Gradient +
                                      "<circle cx='100' cy='60' r='20' fill='#fff'/><circle cx='400' cy='200' r='3' fill='#ff8'/></svg>");
        // Rasterised at the size of the viewBox, so SVG units and texels are the same and the
        // circles' coordinates can be used directly below.
        var px = SvgRasterizer.Rasterize(s, 512, 256);
        var patches = SvgTextureCache.Patches(px, 512, 256);
        Assert.NotNull(patches);
        // Seen as one uint per texel, a single comparison covers all four channels.
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(px);
        // Side by side over the whole picture: every texel in exactly one box.
        var owner = new int[512 * 256];
        for (int p = 0; p < patches.Length; p++)
        {
            var b = patches[p].box * new System.Numerics.Vector4(512, 256, 512, 256);
            for (int y = (int)b.Y; y < (int)b.W; y++)
                for (int x = (int)b.X; x < (int)b.Z; x++)
                    Assert.True(owner[y * 512 + x]++ == 0, $"texel ({x}, {y}) is in two boxes");
            if (!patches[p].plain) continue;
            // A plain box: each row one colour across it and a texel past each side, its column inside it.
            Assert.InRange(patches[p].u * 512, b.X, b.Z);
            for (int y = Math.Max(0, (int)b.Y - 1); y < Math.Min(256, (int)b.W + 1); y++)
                for (int x = Math.Max(0, (int)b.X - 1); x < Math.Min(512, (int)b.Z + 1); x++)
                    Assert.True(texels[y * 512 + x] == texels[y * 512 + Math.Max(0, (int)b.X - 1)], $"row {y} of a plain box is not one colour at {x}");
        }
        // The loop above rules out a texel being counted twice; this rules out one left uncounted,
        // so together they prove the boxes tile the picture.
        Assert.DoesNotContain(0, owner);
        bool Plain(int x, int y) => patches.Any(p => p.plain && x >= p.box.X * 512 && x < p.box.Z * 512 && y >= p.box.Y * 256 && y < p.box.W * 256);
        // The large circle begins at 100 - 20 = 80, so (81, 60) tests its very edge, where a box
        // cut too wide would show first.
        Assert.False(Plain(100, 60) || Plain(81, 60) || Plain(400, 200), "a detail is drawn from one column");
        Assert.True(Plain(300, 100) && Plain(10, 250), "the open sky is not drawn plain");
        Assert.True(patches.Length <= 12, $"{patches.Length} boxes for a sky with two details");
    }

    [Theory]
    // Too small to be worth boxes; a horizontal gradient, no row of which is one colour; detail all over.
    [InlineData(128, 128, "<rect width='512' height='256' fill='#3af'/>")]
    [InlineData(512, 256, "<defs><linearGradient id='h'><stop offset='0' stop-color='#000'/><stop offset='1' stop-color='#fff'/></linearGradient></defs>" +
                          "<rect width='512' height='256' fill='url(#h)'/>")]
    [InlineData(512, 256, "<rect width='512' height='256' fill='#3af'/><path d='M0 0L512 256M0 64L512 320M0 128L512 384M0 192L512 448M0 -64L512 192M0 -128L512 128M0 -192L512 64' " +
                          "stroke='#fff' stroke-width='40'/>")]
    public void A_picture_with_little_plain_room_or_too_small_is_drawn_as_one_box(int w, int h, string shapes)
    {
        // Without preserveAspectRatio='none' the 2:1 drawing would leave empty bands in the square
        // 128 × 128 case, and the picture would no longer be one plain colour refused for its size
        // alone.
        var s = Sprite.FromSvg("sem" + w + shapes.Length, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 512 256' preserveAspectRatio='none'>{shapes}</svg>");
        Assert.Null(SvgTextureCache.Patches(SvgRasterizer.Rasterize(s, w, h), w, h));
    }

    /// <summary>
    /// A new array is all zeros, so alpha is 0 everywhere and there is no pixel to start a box
    /// from; the answer has to be the zero vector.
    /// </summary>
    [Fact]
    public void An_empty_picture_has_an_empty_box() =>
        Assert.Equal(System.Numerics.Vector4.Zero, SvgTextureCache.VisibleBounds(new byte[8 * 8 * 4], 8, 8));
}
