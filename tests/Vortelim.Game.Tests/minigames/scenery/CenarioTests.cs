using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Scenery;

[Collection("Game")]
public class CenarioTests
{
    static GameWorld Cenario()
    {
        var w = new GameWorld(null, Cenas.Cenario);
        w.Host.RunFrames(2);
        return w;
    }

    static List<GameObject> Variantes() => Instancias.CenarioManager.cenarios;

    [Theory]
    // The whole 20 × 11.25 field shows: its height on windows at least as wide as 16:9, its width on narrower ones
    // (a square window at most: taller ones cut the sides).
    [InlineData(2400, 1080, 5.625f)]
    [InlineData(1920, 1080, 5.625f)]
    [InlineData(1600, 1000, 6.25f)]
    [InlineData(1024, 768, 7.5f)]
    [InlineData(1000, 1000, 10f)]
    [InlineData(1080, 2400, 10f)]
    public void Camera_size_is_fitted_to_the_screen_shape(int w, int h, float esperado)
    {
        using var world = Cenario();
        var cs = Variantes()[0].GetComponentInChildren<CameraSize>(true);
        Assert.Equal(esperado, cs.Tamanho(w, h), 3);
        Assert.Equal(5.625f, cs.GetComponent<Camera>().orthographicSize, 3);   // the headless screen is 16:9
    }

    [Fact]
    public void A_window_that_changes_shape_is_framed_again()
    {
        using var world = Cenario();
        Instancias.CenarioManager.CenariosMiniGames(true, false);
        world.Host.RunFrame();
        var cam = Variantes().Single(v => v.activeSelf).GetComponentInChildren<Camera>();
        world.Runtime.ScreenWidth = 800;
        world.Runtime.ScreenHeight = 600;
        world.Host.RunFrame();
        Assert.Equal(7.5f, cam.orthographicSize, 3);
        world.Runtime.ScreenWidth = 2560;
        world.Runtime.ScreenHeight = 1080;
        world.Host.RunFrame();
        Assert.Equal(5.625f, cam.orthographicSize, 3);
    }

    [Fact]
    public void Each_caller_gets_one_variant_with_its_platforms_and_drift_and_the_menu_hides_them_all()
    {
        using var world = Cenario();
        var cm = Instancias.CenarioManager;
        Assert.Equal(3, Variantes().Count);
        Assert.Single(Variantes(), v => v.activeSelf);   // on creation: one variant, platforms, no drift

        for (int vez = 0; vez < 6; vez++)
        {
            bool plat = vez % 2 == 0, drift = vez % 3 == 0;
            cm.CenariosMiniGames(plat, drift);
            world.Host.RunFrames(1);
            var ativa = Assert.Single(Variantes(), v => v.activeSelf);
            Assert.All(ativa.GetComponent<Cenario>().plataformas, p => Assert.Equal(plat, p.gameObject.activeSelf));
            Assert.Equal(drift, ativa.GetComponentInChildren<MoveCamera>(true).enabled);
            Assert.False(cm.cenarioMenu.activeSelf);
        }
        cm.CenarioMenu();
        Assert.True(cm.cenarioMenu.activeSelf);
        Assert.DoesNotContain(Variantes(), v => v.activeSelf);
    }

    [Fact]
    public void The_drifting_camera_moves_right_at_its_speed_and_is_back_home_when_drift_is_switched_off()
    {
        using var world = Cenario();
        var cm = Instancias.CenarioManager;
        // Keep a single variant so the draw always lands on it.
        var v = Variantes()[1];
        cm.cenarios = new List<GameObject> { v };
        var mc = v.GetComponentInChildren<MoveCamera>(true);
        var casa = mc.transform.localPosition;
        cm.CenariosMiniGames(false, true);
        world.Host.RunFrames(2);
        float x0 = mc.transform.position.X;
        world.Host.RunSeconds(2f);
        float andou = mc.transform.position.X - x0;
        Assert.InRange(andou, mc.moveVelocidadedade * 1.9f, mc.moveVelocidadedade * 2.1f);

        cm.CenariosMiniGames(true, false);
        world.Host.RunFrames(1);
        Assert.Equal(casa, mc.transform.localPosition);
        world.Host.RunSeconds(1f);
        Assert.Equal(casa, mc.transform.localPosition);
    }

    [Fact]
    public void Hiding_a_variant_puts_its_platforms_and_background_pieces_back()
    {
        using var world = Cenario();
        var cm = Instancias.CenarioManager;
        var v = Variantes()[0];
        cm.cenarios = new List<GameObject> { v };
        cm.CenariosMiniGames(true, true);
        world.Host.RunFrames(2);
        var pecas = v.GetComponentsInChildren<FundoInfinito>(true).SelectMany(f => f.GetComponentsInChildren<SpriteRenderer>(true)).ToList();
        var antes = pecas.Select(p => p.transform.localPosition).ToList();
        var plataforma = v.GetComponent<Cenario>().plataformas[0];
        var casaPlataforma = plataforma.transform.localPosition;
        plataforma.transform.localPosition += new Vector3(3, 1, 0);
        world.Host.RunSeconds(6f);   // far enough for pieces to be recycled
        Assert.NotEqual(antes, pecas.Select(p => p.transform.localPosition).ToList());

        cm.CenarioMenu();
        world.Host.RunFrames(1);
        Assert.Equal(antes, pecas.Select(p => p.transform.localPosition).ToList());
        Assert.Equal(casaPlataforma, plataforma.transform.localPosition);
    }

    [Fact]
    public void The_endless_background_always_covers_the_drifting_view_without_gaps()
    {
        using var world = Cenario();
        var cm = Instancias.CenarioManager;
        var v = Variantes()[2];
        cm.cenarios = new List<GameObject> { v };
        cm.CenariosMiniGames(false, true);
        world.Host.RunFrames(2);
        var cam = v.GetComponentInChildren<Camera>(true);
        foreach (var fi in v.GetComponentsInChildren<FundoInfinito>(true))
        {
            var pecas = fi.GetComponentsInChildren<SpriteRenderer>(true);
            for (int s = 0; s < 40; s++)
            {
                world.Host.RunSeconds(0.5f);
                var r = cam.worldRect;
                var ord = pecas.Select(p => p.bounds).OrderBy(b => b.min.X).ToList();
                Assert.True(ord[0].min.X <= r.xMin, "the left edge is covered");
                Assert.True(ord[^1].max.X >= r.xMax, "the right edge is covered");
                for (int i = 1; i < ord.Count; i++)
                    Assert.True(ord[i].min.X - ord[i - 1].max.X < 0.01f, "pieces stay edge to edge");
            }
        }
    }

    [Fact]
    public void A_shown_variant_grades_the_picture_warm_or_cool_and_the_menu_backdrop_does_not()
    {
        using var world = Cenario();
        var cm = Instancias.CenarioManager;
        var mundo = world.Runtime.GetSystem<RenderWorld>();
        var vistos = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            cm.CenariosMiniGames(true, false);
            world.Host.RunFrames(2);
            Assert.NotNull(mundo.grading);
            Assert.Contains(EfeitosImagem.PerfilAtivo, new[] { PerfilEfeitos.Quente, PerfilEfeitos.Frio });
            Assert.Equal(EfeitosImagem.PerfilAtivo.multiplicador, mundo.grading.multiply);
            vistos.Add(EfeitosImagem.PerfilAtivo.nome);
        }
        cm.CenarioMenu();
        world.Host.RunFrames(1);
        Assert.Null(mundo.grading);
        Assert.NotEmpty(vistos);
    }
}
