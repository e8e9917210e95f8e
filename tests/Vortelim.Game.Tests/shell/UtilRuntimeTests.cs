using Vortelim.Game;

namespace Vortelim.Game.Tests.Shell;

/// <summary>Helpers that read the runtime (its byte source, its draws, its screen, its scene objects).</summary>
[Collection("Game")]
public class UtilRuntimeTests
{
    sealed class ScriptedBytes : IRandomByteSource
    {
        readonly Queue<byte> bytes;
        public int Draws;
        public ScriptedBytes(params byte[] b) { bytes = new Queue<byte>(b); }
        public byte NextByte() { Draws++; return bytes.Dequeue(); }
    }

    sealed class CountingBytes : IRandomByteSource
    {
        readonly SeededByteSource inner;
        public int Draws;
        public CountingBytes(int seed) { inner = new SeededByteSource(seed); }
        public byte NextByte() { Draws++; return inner.NextByte(); }
    }

    static void WithRuntime(IRandomByteSource bytes, Action act, int width = 1280, int height = 720, float dpi = 96f)
    {
        var dir = GameWorld.NewDataDir();
        using (var rt = new Runtime(new RuntimeOptions { DataDir = dir, Seed = 3, ByteSource = bytes, ScreenWidth = width, ScreenHeight = height, ScreenDpi = dpi }, new SceneCatalog()))
            act();
        GameWorld.DeleteDir(dir);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ShuffleList_of_zero_or_one_element_draws_nothing(int n)
    {
        var bytes = new CountingBytes(1);
        WithRuntime(bytes, () =>
        {
            var l = Enumerable.Range(10, n).ToList();
            Util.ShuffleList(l);
            Assert.Equal(Enumerable.Range(10, n), l);
        });
        Assert.Equal(0, bytes.Draws);
    }

    [Fact]
    public void ShuffleList_rejects_bytes_above_the_last_full_multiple()
    {
        // Three elements: 255 is at the bound 3·85 and is drawn again; 4 picks index 1. Two left: bound 254, 200 picks 0.
        var bytes = new ScriptedBytes(255, 4, 200);
        WithRuntime(bytes, () =>
        {
            var l = new List<string> { "a", "b", "c" };
            Util.ShuffleList(l);
            Assert.Equal(new[] { "c", "a", "b" }, l);
        });
        Assert.Equal(3, bytes.Draws);
    }

    [Fact]
    public void ShuffleList_of_300_elements_is_a_permutation_that_moves_them()
    {
        WithRuntime(new SeededByteSource(42), () =>
        {
            var l = Enumerable.Range(0, 300).ToList();
            Util.ShuffleList(l);
            Assert.Equal(Enumerable.Range(0, 300), l.OrderBy(x => x));
            Assert.True(l.Where((x, i) => x == i).Count() < 10);
        });
    }

    [Theory]
    [InlineData(300, new byte[] { 0xFF, 0xFF, 0x01, 0x2B }, 299, 2)]   // 65535 is past 300·218 and drawn again
    [InlineData(300, new byte[] { 0x01, 0x2C }, 0, 1)]
    [InlineData(70000, new byte[] { 0, 1, 0x11, 0x6F }, 69999, 1)]     // four bytes beyond two bytes' range
    public void Long_lists_draw_wider_values_with_the_same_rejection(int n, byte[] bytes, int esperado, int sorteios)
    {
        var src = new ScriptedBytes(bytes);
        Assert.Equal(esperado, Util.UniformBelow(src, n));
        Assert.Equal(sorteios * (n <= ushort.MaxValue ? 2 : 4), src.Draws);
    }

    [Fact]
    public void ShuffleList_on_a_seeded_source_is_replayable()
    {
        List<int> Run()
        {
            var l = Enumerable.Range(0, 7).ToList();
            WithRuntime(new SeededByteSource(5), () => Util.ShuffleList(l));
            return l;
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void String_ShuffleArray_draws_once_on_one_element_and_GetAlphaShuffled_gives_the_alphabet()
    {
        WithRuntime(null, () =>
        {
            var um = new[] { "x" };
            Assert.Same(um, Util.ShuffleArray(um));
            Assert.Equal(new[] { "x" }, um);

            var letras = Util.GetAlphaShuffled();
            Assert.Equal(26, letras.Length);
            Assert.Equal(Enumerable.Range('A', 26).Select(c => ((char)c).ToString()), letras.OrderBy(s => s, StringComparer.Ordinal));
        });
    }

    [Fact]
    public void GetInches_uses_the_screen_size_and_density() =>
        WithRuntime(null, () => Assert.Equal(5f, Util.GetInches(), 4), width: 300, height: 400, dpi: 100f);

    [Fact]
    public void Search_is_pre_order_and_stops_at_the_first_match()
    {
        WithRuntime(null, () =>
        {
            var raiz = new GameObject("Alvo");
            Assert.Same(raiz.transform, Util.Search(raiz.transform, "Alvo"));

            var r = new GameObject("R");
            var a = new GameObject("A"); a.transform.SetParent(r.transform, false);
            var a1 = new GameObject("X"); a1.transform.SetParent(a.transform, false);
            var b = new GameObject("X"); b.transform.SetParent(r.transform, false);
            Assert.Same(a1.transform, Util.Search(r.transform, "X"));
            Assert.Null(Util.Search(r.transform, "Nada"));
            Assert.Null(Util.Search(null, "X"));
        });
    }
}
