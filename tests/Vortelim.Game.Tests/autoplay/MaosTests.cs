using Vortelim.Game;

namespace Vortelim.Game.Tests.Autoplay;

/// <summary>The built-in player's hands move as fast on a screen of any refresh rate: a gesture counted in 60 Hz frames
/// lasts as long, and a hand that follows its aim closes the same share of the gap per second; and a gesture the hands
/// make again (they keep them) plays from its start, as the first one did.</summary>
[Collection("Game")]
public class MaosTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void A_gesture_and_a_following_hand_take_the_same_time_at_any_frame_rate(int hz)
    {
        using var rt = new Runtime(new RuntimeOptions { DataDir = GameWorld.NewDataDir() }, new SceneCatalog());
        var host = new HeadlessHost(rt, 1f / hz);
        host.RunFrame();

        // A 12-frame drag at 60 Hz lasts a fifth of a second.
        Assert.InRange(Maos.NaTaxa(12) / (float)hz, 0.2f - 0.5f / hz, 0.2f + 0.5f / hz);
        if (hz == 60) Assert.Equal(12, Maos.NaTaxa(12));

        // Over any number of frames, the gap left is what as many sixtieths of a second at 35 % each leave.
        int quadros = hz / 30;
        float resta = 1f;
        for (int i = 0; i < quadros; i++) resta *= 1f - Maos.PorQuadro(0.35f);
        float esperado = MathF.Pow(0.65f, quadros * 60f / hz);
        Assert.InRange(resta, esperado - 1e-4f, esperado + 1e-4f);
        if (hz == 60) Assert.Equal(0.35f, Maos.PorQuadro(0.35f));
    }

    sealed class Gravador : IInputSink
    {
        public readonly List<string> feitos = new();
        public void QueuePointer(PointerEventKind kind, Vector2 screenPos) => feitos.Add($"{kind} {screenPos.X:0.#},{screenPos.Y:0.#}");
        public void QueueKey(KeyCode key, bool pressed) => feitos.Add($"{key} {pressed}");
    }

    // Plays a gesture to its end, one frame per step, and gives what the hands did.
    static List<string> Faz(HeadlessHost host, Gravador g, System.Collections.IEnumerator gesto)
    {
        g.feitos.Clear();
        while (gesto.MoveNext())
        {
            g.feitos.Add("|");
            host.RunFrame();
        }
        return new List<string>(g.feitos);
    }

    [Fact]
    public void A_gesture_made_again_is_the_same_gesture_from_its_start()
    {
        using var rt = new Runtime(new RuntimeOptions { DataDir = GameWorld.NewDataDir() }, new SceneCatalog());
        var host = new HeadlessHost(rt, 1f / 60);
        host.RunFrame();
        var g = new Gravador();
        var maos = new Maos(1, g);
        var de = new Vector2(100, 100);
        var para = new Vector2(400, 160);

        var tecla = maos.Tecla(KeyCode.LeftArrow);
        var primeiraTecla = Faz(host, g, tecla);
        var primeiroArrasto = Faz(host, g, maos.Arrasta(de, para, 6, 0f));
        maos.Move(new Vector2(960, 540));
        var teclaOutraVez = maos.Tecla(KeyCode.LeftArrow);
        // The hands keep their gestures: the key pressed again is the same routine, begun anew.
        Assert.Same(tecla, teclaOutraVez);
        Assert.Equal(primeiraTecla, Faz(host, g, teclaOutraVez));
        Assert.Equal(new[] { "LeftArrow True", "|", "LeftArrow False", "|" }, primeiraTecla);
        Assert.Equal(primeiroArrasto, Faz(host, g, maos.Arrasta(de, para, 6, 0f)));
        // A glide to the start, one press there, the drag, and the pointer let go where the drag ended.
        Assert.Equal(new[] { "Down 100,100" }, primeiroArrasto.Where(e => e.StartsWith("Down")));
        Assert.Equal("Up 400,160", primeiroArrasto[^2]);
        Assert.False(maos.Pressionado);
    }
}
