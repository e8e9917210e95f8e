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
            Assert.Superset(new HashSet<int>("ÁÀÂÃÉÊÍÓÔÕÚÜÇáàâãéêíóôõúüç—–“”‘’…".Select(c => (int)c)), new HashSet<int>(cps));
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
                        if (glyphs[i].Image.Height > size) altos.Add($"U+{cps[i]:X4} at {size}");
                    }
                }
                finally { Raylib_cs.Raylib.UnloadFontData(glyphs, cps.Length); }
            }
        }
        Assert.All(altos, a => Assert.True(int.Parse(a[2..6], System.Globalization.NumberStyles.HexNumber) < 0x100, a));
    }

    [Fact]
    public void A_font_is_found_on_this_machine_when_fontconfig_has_one()
    {
        var path = FontCache.Find();
        if (path != null) Assert.True(File.Exists(path), path);
    }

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
        for (float px = 1; px < 6000; px *= 1.07f)
            Assert.Contains(SvgTextureCache.Bucket(px), SvgTextureCache.Ladder);
    }

    [Fact]
    public void Svg_pictures_rasterise_without_a_window()
    {
        var s = Sprite.FromSvg("t", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect x='0' y='0' width='5' height='10' fill='#ff0000'/></svg>");
        var px = SvgRasterizer.Rasterize(s, 20, 20);
        int At(int x, int y, int c) => px[(y * 20 + x) * 4 + c];
        Assert.Equal(255, At(2, 10, 0));   // left half red, opaque
        Assert.Equal(255, At(2, 10, 3));
        Assert.Equal(0, At(17, 10, 3));    // right half clear
    }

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

    [Fact]
    public void An_empty_picture_has_an_empty_box() =>
        Assert.Equal(System.Numerics.Vector4.Zero, SvgTextureCache.VisibleBounds(new byte[8 * 8 * 4], 8, 8));
}
