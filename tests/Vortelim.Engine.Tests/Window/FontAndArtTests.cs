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
    public void Svg_pictures_rasterise_without_a_window()
    {
        var s = Sprite.FromSvg("t", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect x='0' y='0' width='5' height='10' fill='#ff0000'/></svg>");
        var px = SvgRasterizer.Rasterize(s, 20, 20);
        int At(int x, int y, int c) => px[(y * 20 + x) * 4 + c];
        Assert.Equal(255, At(2, 10, 0));   // left half red, opaque
        Assert.Equal(255, At(2, 10, 3));
        Assert.Equal(0, At(17, 10, 3));    // right half clear
    }
}
