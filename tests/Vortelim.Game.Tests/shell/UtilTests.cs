using System.Drawing;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Shell;

public class UtilTests
{
    [Theory]
    [InlineData("00aeff", 0, 174, 255)]
    [InlineData("#DA3B3B", 218, 59, 59)]
    [InlineData("##00aeff", 0, 174, 255)]
    [InlineData("#fff", 255, 255, 255)]
    [InlineData("fa0", 255, 170, 0)]
    [InlineData("FfAa00", 255, 170, 0)]
    [InlineData("12345", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    [InlineData("1234567", 0, 0, 0)]
    public void HexToColor_reads_short_and_long_forms_and_gives_black_for_other_lengths(string hex, int r, int g, int b)
    {
        var c = Util.HexToColor(hex);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), c);
    }

    [Theory]
    [InlineData("00aefg")]
    [InlineData("#xyz")]
    [InlineData(" 0aeff")]   // a blank is not a digit, even where a looser parse would skip it
    [InlineData("-1aeff")]
    public void HexToColor_refuses_non_hex_digits(string hex) =>
        Assert.Throws<FormatException>(() => Util.HexToColor(hex));

    [Theory]
    [InlineData("Ganhe [10] pontos com [Lorão]!", "DA3B3B",
        "Ganhe <color=#DA3B3B>10</color> pontos com <color=#DA3B3B>Lorão</color>!")]
    [InlineData("Ganhe [10] pontos", "#DA3B3B", "Ganhe <color=#DA3B3B>10</color> pontos")]
    [InlineData("sem destaque", "#DA3B3B", "sem destaque")]
    [InlineData("] e [", "fff", "</color> e <color=#fff>")]
    public void DestaqueTexto_replaces_each_bracket_on_its_own(string toda, string cor, string esperado) =>
        Assert.Equal(esperado, Util.DestaqueTexto(toda, cor));

    [Theory]
    [InlineData("Lorão", "Lorao")]
    [InlineData("", "")]
    [InlineData("CAÇA ROBÔ", "CACA ROBO")]
    [InlineData("é à ü ñ", "e a u n")]
    [InlineData("e\u0301", "e")]          // an already decomposed accent
    [InlineData("Tuquim 123", "Tuquim 123")]
    public void RemoveDiacritics_drops_marks_and_recomposes(string texto, string esperado)
    {
        var r = Util.RemoveDiacritics(texto);
        Assert.Equal(esperado, r);
        Assert.True(r.IsNormalized(System.Text.NormalizationForm.FormC));
    }

    [Theory]
    [InlineData("Lorao", "Lorão")]
    [InlineData("Tuquim", "Tuquim")]
    [InlineData("LORAO", "LORAO")]
    public void GetNomeTratadoPersonagem_accents_only_the_first_character(string nome, string esperado) =>
        Assert.Equal(esperado, Util.GetNomeTratadoPersonagem(nome));

    [Theory]
    [InlineData(0, 0, 1, 1, 1, 0, 1, 1, false)]      // touching edges
    [InlineData(0, 0, 1, 1, 0, 1, 1, 1, false)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 1, 1, true)]
    [InlineData(0, 0, 4, 4, 1, 1, 1, 1, true)]       // one inside the other
    [InlineData(0, 0, 1, 1, 3, 3, 1, 1, false)]
    public void Intersect_is_strict(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, bool esperado)
    {
        var a = new RectangleF(ax, ay, aw, ah);
        var b = new RectangleF(bx, by, bw, bh);
        Assert.Equal(esperado, Util.Intersect(a, b));
        Assert.Equal(esperado, Util.Intersect(b, a));
    }

    [Fact]
    public void ShuffleArray_of_ints_is_a_permutation_and_returns_the_same_array()
    {
        var a = Enumerable.Range(0, 50).ToArray();
        var r = Util.ShuffleArray(a);
        Assert.Same(a, r);
        Assert.Equal(Enumerable.Range(0, 50), r.OrderBy(x => x));
        Assert.Empty(Util.ShuffleArray(Array.Empty<int>()));
    }

    sealed class Named
    {
        public string nome;
    }

    [Fact]
    public void GetSpriteName_takes_the_first_exact_match()
    {
        var a = new Named { nome = "p_lorao" };
        var b = new Named { nome = "p_lorao" };
        var lista = new[] { new Named { nome = "P_LORAO" }, null, a, b };
        Assert.Same(a, Util.GetSpriteName("p_lorao", lista, s => s.nome));
        Assert.Null(Util.GetSpriteName("p_tuquim", lista, s => s.nome));
    }
}
