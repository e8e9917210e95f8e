using Raylib_cs;
using Vortelim.Engine.Raylib;

namespace Vortelim.Engine.Tests.Window;

/// <summary>A machine without TrueType fonts: raylib's built-in font draws the text, measured with its own widths.</summary>
[Collection(WindowCollection.Name)]
public class FallbackFontTests
{
    const float Tamanho = 40f, Largura = 600f;
    const string Aviso = "Olá, família! O Vortelim é um torneio de minijogos esportivos em que dois times se revezam no mesmo computador.";

    /// <summary>The built-in font exists only with a window: a hidden one is opened around <paramref name="test"/>.</summary>
    static void ComJanela(Action<FontCache> test)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        using (Vortelim.Engine.Raylib.DisplayHold.Open())
            Raylib_cs.Raylib.InitWindow(640, 360, "sem fontes");
        var fonts = new FontCache((string)null);
        try
        {
            Assert.False(fonts.MeasuresWithoutWindow);
            test(fonts);
        }
        finally
        {
            fonts.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void A_wrapped_label_is_laid_out_in_lines_that_do_not_overlap()
    {
        ComJanela(fonts =>
        {
            var glyphs = new List<PlacedGlyph>();
            TextLayout.Layout([new TextRun(Aviso, null)], Tamanho, 1f, Largura, 400f, TextAnchor.MiddleCenter, HorizontalWrapMode.Wrap, glyphs, fonts);
            var face = fonts.Get(Tamanho);
            float escala = Tamanho / face.font.BaseSize;
            unsafe float Desenhada(PlacedGlyph g) => face.font.Recs[FontCache.GlyphIndex(face, g.codepoint)].Width * escala;
            unsafe float Altura(PlacedGlyph g) => face.font.Recs[FontCache.GlyphIndex(face, g.codepoint)].Height * escala;

            var linhas = glyphs.GroupBy(g => g.y).OrderBy(l => l.Key).Select(l => l.OrderBy(g => g.x).ToList()).ToList();
            Assert.InRange(linhas.Count, 3, 6);
            for (int l = 0; l < linhas.Count; l++)
            {
                var letras = linhas[l].Where(g => g.codepoint != ' ').ToList();
                // Within a line each letter is drawn clear of the next one, and the line fits the label, centred.
                for (int k = 0; k + 1 < letras.Count; k++)
                    Assert.True(letras[k].x + Desenhada(letras[k]) <= letras[k + 1].x + 0.01f,
                        $"line {l}: '{(char)letras[k].codepoint}' runs into '{(char)letras[k + 1].codepoint}'");
                float esquerda = letras[0].x, direita = Largura - (letras[^1].x + letras[^1].advance);
                Assert.True(esquerda >= -0.01f && direita >= -0.01f, $"line {l} leaves the label: {esquerda} | {direita}");
                Assert.True(MathF.Abs(esquerda - direita) <= Tamanho, $"line {l} is not centred: {esquerda} | {direita}");
                // Below the previous line, by at least the height its letters are drawn.
                if (l > 0) Assert.True(letras[0].y - linhas[l - 1][0].y >= linhas[l - 1].Max(Altura), $"line {l} overlaps the one above");
            }
        });
    }

    [WindowFact]
    public void Letters_are_measured_as_the_built_in_font_draws_them_and_missing_ones_stand_in_as_their_base_letter()
    {
        ComJanela(fonts =>
        {
            var face = fonts.Get(Tamanho);
            float escala = Tamanho / face.font.BaseSize;
            unsafe float Largura(int cp) => (face.font.Recs[FontCache.GlyphIndex(face, cp)].Width + FontCache.BuiltInSpacing) * escala;
            foreach (var c in "iMWá ")
                Assert.Equal(Largura(c), fonts.Advance(c, Tamanho), 3);
            Assert.True(fonts.Advance('M', Tamanho) > 2 * fonts.Advance('i', Tamanho));

            // Portuguese letters are in the built-in font; what it lacks is drawn as the nearest plain sign.
            foreach (var (falta, base_) in new[] { ('ã', 'ã'), ('Ç', 'Ç'), ('Ā', 'A'), ('ő', 'o'), ('Ŵ', 'W'), ('“', '"'), ('’', '\''), ('—', '-') })
            {
                Assert.Equal(FontCache.GlyphIndex(face, base_), FontCache.GlyphIndex(face, falta));
                Assert.Equal(fonts.Advance(base_, Tamanho), fonts.Advance(falta, Tamanho));
            }
            Assert.Equal(FontCache.GlyphIndex(face, '?'), FontCache.GlyphIndex(face, 'ł')); // no base letter: the unknown sign
        });
    }
}
