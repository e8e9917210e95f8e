using Vortelim.Game;

namespace Vortelim.Game.Tests.Menus;

/// <summary>The roulette on team selection: flicks, the spin's end, the final turn and the hand-over to the minigame.</summary>
[Collection("Game")]
public class RoletaTests : IDisposable
{
    readonly MenusMundo m = new(Cenas.MenuSelecao);
    readonly Roleta roleta;

    public RoletaTests()
    {
        m.Inicia();
        roleta = Instancias.Roleta;
    }

    public void Dispose() => m.Dispose();

    Vector2 Roda => m.Ponto(m.Get("RoletaBase/Roleta/Segmento0"));

    [Theory]
    [InlineData(0f)]      // a tap
    [InlineData(30f)]     // a flick under 35 pixels
    [InlineData(-30f)]
    public void A_weak_flick_spins_with_a_random_strong_force(float dx)
    {
        m.Arrasta(Roda, Roda + new Vector2(dx, 0));
        Assert.InRange(roleta.forca, 10000f, 15000f);
        Assert.False(roleta.RoletaLiberada);
    }

    [Fact]
    public void A_long_flick_sets_the_force_and_a_left_flick_turns_the_wheel_the_other_way()
    {
        var inicio = Roda;
        m.Arrasta(inicio + new Vector2(90, 0), inicio - new Vector2(90, 0));
        Assert.Equal(-180f * 100f, roleta.forca, 1f);
        var w = m.Get("RoletaBase/Roleta").GetComponent<Rigidbody>().angularVelocity;
        Assert.True(w.Z < 0, $"a left flick turns the wheel about world -z, got {w}");
    }

    [Fact]
    public void Presses_after_the_spin_are_ignored_until_a_screen_configures_the_wheel_again()
    {
        m.Host.Tap(Roda);
        float forca = roleta.forca;
        m.Host.RunSeconds(0.5f);
        m.Arrasta(Roda, Roda + new Vector2(400, 0));
        Assert.Equal(forca, roleta.forca);
    }

    [Fact]
    public void The_wheel_stops_turns_to_the_drawn_slice_and_starts_that_minigame_keeping_its_angles()
    {
        var wheel = m.Get("RoletaBase/Roleta").transform;
        var seletor = m.Get("Seletor").GetComponent<SeletorRoleta>();
        Assert.Equal(new Vector3(0, 0, 300), wheel.localEulerAngles);    // where the game starts the wheel
        Assert.False(m.Get("Seletor").GetComponent<SeletorRoleta>().nomeMinigame?.gameObject.activeInHierarchy ?? false);

        m.Host.Tap(Roda);
        float t0 = Time.time;
        m.Host.RunUntil(() => roleta.ajustaRoleta, 12, "the spin's end");
        float giro = Time.time - t0;
        Assert.InRange(giro, 2f, 8f);      // a few seconds of game time, and it always ends

        var escolhido = seletor.minigaPosition;
        Assert.Equal(escolhido, m.GM.MiniGameAtual);
        var alvo = seletor.points.First(p => p.Minigame == escolhido).Anchor.localEulerAngles;

        m.Host.RunUntil(() => TelaManager.TelaComposer != null && TelaManager.TelaComposer.gameObject.scene.path == Cenas.TelaMinigame, 10, "the minigame screen");
        Assert.Equal(alvo, m.GM.AnglesRoulette);
        Assert.Equal(escolhido, m.GM.MiniGameAtual);
    }

    [Fact]
    public void Each_slices_anchor_brings_it_under_the_pointer()
    {
        var seletor = m.Get("Seletor").GetComponent<SeletorRoleta>();
        var wheel = m.Get("RoletaBase/Roleta").transform;
        var ponta = m.Get("Seletor").transform.position;
        foreach (var p in seletor.points)
        {
            wheel.localEulerAngles = p.Anchor.localEulerAngles;
            var col = p.GetComponent<CircleCollider2D>();
            Assert.True(col.OverlapPoint(new Vector2(ponta.X, ponta.Y)), $"{p.name} at {p.Anchor.localEulerAngles}");
        }
        Assert.Equal(5, seletor.points.Select(p => p.Minigame).Distinct().Count());
        Assert.Equal(10, seletor.points.Count);
    }
}
