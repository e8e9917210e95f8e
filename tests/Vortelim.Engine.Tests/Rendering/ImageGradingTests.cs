namespace Vortelim.Engine.Tests.Rendering;

public class ImageGradingTests
{
    static readonly ImageGrading Fresco = new(new Color(0.92f, 1.0f, 1.08f, 1f), 1.1f, 0.02f, 0.9f);

    [Fact]
    public void Grading_pixels_matches_grading_each_colour_and_keeps_alpha()
    {
        var cores = new[] { new Color(0, 0, 0, 0), new Color(1, 1, 1, 1), new Color(0.2f, 0.6f, 0.9f, 0.5f), new Color(1, 0, 0, 1) };
        var px = new byte[cores.Length * 4];
        for (int i = 0; i < cores.Length; i++)
        {
            px[i * 4] = (byte)(cores[i].r * 255); px[i * 4 + 1] = (byte)(cores[i].g * 255);
            px[i * 4 + 2] = (byte)(cores[i].b * 255); px[i * 4 + 3] = (byte)(cores[i].a * 255);
        }
        var alfa = px.Where((_, i) => i % 4 == 3).ToArray();
        var antes = (byte[])px.Clone();
        Fresco.ApplyToPixels(px);
        for (int i = 0; i < cores.Length; i++)
        {
            var esperado = Fresco.Apply(new Color(antes[i * 4] / 255f, antes[i * 4 + 1] / 255f, antes[i * 4 + 2] / 255f, 1));
            Assert.InRange(px[i * 4], esperado.r * 255 - 1, esperado.r * 255 + 1);
            Assert.InRange(px[i * 4 + 1], esperado.g * 255 - 1, esperado.g * 255 + 1);
            Assert.InRange(px[i * 4 + 2], esperado.b * 255 - 1, esperado.b * 255 + 1);
            Assert.Equal(alfa[i], px[i * 4 + 3]);
        }
    }

    [Fact]
    public void No_grading_leaves_colours_as_they_are_and_results_stay_in_range()
    {
        var c = new Color(0.3f, 0.5f, 0.7f, 0.4f);
        Assert.Equal(c, ImageGrading.None.Apply(c));
        var forte = new ImageGrading(new Color(2, 2, 2, 1), 3f, 0.5f, 2f).Apply(new Color(0.9f, 0.1f, 0.5f, 1));
        foreach (var v in new[] { forte.r, forte.g, forte.b }) Assert.InRange(v, 0f, 1f);
    }
}
