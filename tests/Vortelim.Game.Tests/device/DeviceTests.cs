/*
 * Checks how a quality level is worked out from the machine's memory, cores and clock, then how
 * components that depend on the screen or device behave on live objects. The second half runs a
 * headless game world. Each test hands Monta a screen size and a builder, Monta loads a scene that
 * runs the builder, and the test looks the objects up by name. The chosen level and the active
 * effects profile are static, so both classes reset static state after every test case and share
 * one collection, which keeps them from running in parallel.
 */
using Vortelim.Game;

namespace Vortelim.Game.Tests.Device;

/// <summary>The quality formula and the machine facts it reads.</summary>
[Collection("Game")]
public class NiveisQualidadeTests : IDisposable
{
    public void Dispose() => Estaticos.Reinicia();

    [Theory]
    [InlineData(1024f, 8, 2000f, 6, 4)]    // truncate((1 + 1 + 2 ÷ 2.4) ÷ 3 × 5)
    [InlineData(512f, 4, 2400f, 3, 2)]     // a full machine gets the top level
    [InlineData(256f, 2, 1200f, 3, 1)]     // half marks everywhere
    [InlineData(0f, 1, 800f, 3, 0)]
    [InlineData(4096f, 16, 5000f, 1, 0)]   // a single level is level 0
    public void The_level_comes_from_capped_scores_of_memory_cores_and_frequency(float mb, int nucleos, float mhz, int niveis, int nivel)
    {
        // In the fourth row, no memory, 1 core of 4 and 800 of 2400 MHz give (0 + 0.25 + 0.33) ÷ 3
        // × 2 = 0.39, which truncates to level 0.
        Assert.Equal(nivel, NiveisQualidade.Calcula(mb, nucleos, mhz, niveis));
    }

    [Fact]
    public void The_frequency_is_the_largest_cpu_MHz_line_of_cpuinfo()
    {
        // The larger value sits on the second processor, so a reader that stopped at the first
        // match would give 1996.
        var linhas = new[] { "processor\t: 0", "cpu MHz\t\t: 1996.250", "processor\t: 1", "cpu MHz\t\t: 3400.000", "model name\t: x" };
        Assert.Equal(3400, NiveisQualidade.LeCpuInfo(linhas));
        // A value that is not a number counts as 0 instead of throwing.
        Assert.Equal(0, NiveisQualidade.LeCpuInfo(new[] { "processor : 0", "cpu MHz : ?" }));
        Assert.True(NiveisQualidade.FrequenciaProcessadorMHz() > 0);
    }

    [Fact]
    public void Applying_a_level_clamps_it_to_the_table()
    {
        // 9 lies past the end of the table, so the last level is applied.
        NiveisQualidade.Aplica(9);
        Assert.Equal("Alta", NiveisQualidade.Atual.nome);
        NiveisQualidade.Aplica(0);
        Assert.Equal(0.75f, NiveisQualidade.Atual.escalaArte);
        Assert.Equal(0, NiveisQualidade.Atual.multisampling);
    }
}

/// <summary>The device components on real objects, on screens of several shapes.</summary>
[Collection("Game")]
public class DeviceTests : IDisposable
{
    const string Cena = "Assets/_Scenes/Testes/Device.scene";
    const string Vazia = "Assets/_Scenes/Testes/VaziaDevice.scene";
    /// <summary>
    /// The scene's builder calls this when the scene loads, so it has to be set before LoadScene.
    /// </summary>
    Action montagem = () => { };
    readonly GameWorld world;

    public DeviceTests()
    {
        world = new GameWorld(c =>
        {
            c.Register(Vazia, _ => { });
            c.Register(Cena, _ =>
            {
                new GameObject("Camera").AddComponent<Camera>();
                montagem();
            });
        }, Vazia);
        world.Host.RunFrame();
    }

    public void Dispose()
    {
        world.Dispose();
        Estaticos.Reinicia();
    }

    HeadlessHost Host => world.Host;

    /// <summary>
    /// The size is set before the load so that components already see it when they are built.
    /// Loading is additive: objects from an earlier call in the same test stay until destroyed.
    /// </summary>
    void Monta(int w, int h, Action m)
    {
        world.Runtime.ScreenWidth = w;
        world.Runtime.ScreenHeight = h;
        montagem = m;
        SceneManager.LoadScene(Cena, LoadSceneMode.Additive);
        Host.RunFrames(2);
    }

    /// <summary>
    /// The expected factors use the screen shape rounded to two decimals: 1920 ÷ 1080 counts as
    /// 1.78, so x goes from 2 to 2 × 1.6 ÷ 1.78 ≈ 1.798, where the unrounded shape would give 1.8
    /// and fail at four decimals.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false, 1.6f / 1.78f)]
    [InlineData(1920, 1080, true, 1f)]        // wider than the reference: left alone when asked
    [InlineData(1024, 768, false, 1.6f / 1.33f)]
    [InlineData(1024, 768, true, 1.6f / 1.33f)]
    public void ScaleComponent_scales_x_and_y_by_the_reference_over_the_screen_shape(int w, int h, bool ignora, float k)
    {
        Monta(w, h, () =>
        {
            var go = new GameObject("Escala");
            go.transform.localScale = new Vector3(2, 3, 4);
            go.AddComponent<ScaleComponent>().ignoreRatioMaior = ignora;
        });
        var s = Host.Find("Escala").transform.localScale;
        Assert.Equal(2 * k, s.X, 4);
        Assert.Equal(3 * k, s.Y, 4);
        Assert.Equal(4f, s.Z);
    }

    /// <summary>
    /// 1024 ÷ 768 ≈ 1.333 falls inside the 1.3 to 1.4 range set below; 1920 ÷ 1080 ≈ 1.778 falls
    /// outside, so both objects keep their defaults.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1920, 1080, false)]
    public void AjustarPosicao_and_AjustarEscala_act_only_on_screens_in_their_range(int w, int h, bool muda)
    {
        Monta(w, h, () =>
        {
            var a = new GameObject("A");
            var b = new GameObject("B");
            var p = new GameObject("Ajustes").AddComponent<AjustarPosicao>();
            (p.aspectRatioMin, p.aspectRatioMax, p.quantidadeItensParaEscalar) = (1.3f, 1.4f, 2);
            // The empty second entry is counted in the quantity of 2, so the component must pass
            // over it without failing.
            p.objetos.AddRange(new[] { a, null });
            p.novasPosicoes.AddRange(new[] { new Vector3(5, 6, 0), new Vector3(1, 1, 1) });
            var e = p.gameObject.AddComponent<AjustarEscala>();
            (e.aspectRatioMin, e.aspectRatioMax, e.quantidadeItensParaEscalar) = (1.3f, 1.4f, 1);
            e.objetos.Add(b);
            e.novosScales.Add(new Vector3(0.5f, 0.5f, 1));
        });
        Assert.Equal(muda ? new Vector3(5, 6, 0) : Vector3.Zero, Host.Find("A").transform.localPosition);
        Assert.Equal(muda ? new Vector3(0.5f, 0.5f, 1) : Vector3.One, Host.Find("B").transform.localScale);
    }

    [Fact]
    public void SortingLayer_puts_every_active_renderer_below_on_the_layer()
    {
        Monta(1280, 720, () =>
        {
            var raiz = Kit.Figura("Raiz", null, "confete", Vector3.Zero);
            Kit.Figura("Filho", raiz.transform, "confete", Vector3.Zero);
            var off = Kit.Figura("Desligado", raiz.transform, "confete", Vector3.Zero);
            // Switched off before the component is added, so the layer must not reach it.
            off.gameObject.SetActive(false);
            raiz.gameObject.AddComponent<Vortelim.Game.SortingLayer>().layerName = "Frente";
        });
        Assert.Equal("Frente", Host.Find("Raiz").GetComponent<SpriteRenderer>().sortingLayerName);
        Assert.Equal("Frente", Host.Find("Raiz/Filho").GetComponent<SpriteRenderer>().sortingLayerName);
        Assert.NotEqual("Frente", Host.Find("Raiz/Desligado", true).GetComponent<SpriteRenderer>().sortingLayerName);
    }

    [Fact]
    public void SortPostProcessing_picks_one_of_its_profiles_and_publishes_it()
    {
        // If both profiles are equally likely, twelve draws all give the same one about once in
        // 2048 runs.
        var vistos = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            Monta(1280, 720, () =>
            {
                var go = new GameObject("Efeitos" + i);
                go.AddComponent<EfeitosImagem>();
                go.AddComponent<SortPostProcessing>();
            });
            var perfil = Host.Find("Efeitos" + i).GetComponent<EfeitosImagem>().Profile;
            Assert.Contains(perfil, new[] { PerfilEfeitos.Quente, PerfilEfeitos.Frio });
            Assert.Equal(perfil, EfeitosImagem.PerfilAtivo);
            vistos.Add(perfil.nome);
            // The frame after Destroy lets the old effects object go before the next pass adds its
            // own; the numbered names keep each lookup on the current one.
            Object.Destroy(Host.Find("Efeitos" + i));
            Host.RunFrame();
        }
        Assert.Equal(2, vistos.Count);

        var branco = Color.white;
        // Grey has equal channels, so any difference between red and blue comes from the profile.
        var quente = PerfilEfeitos.Quente.Aplica(new Color(0.5f, 0.5f, 0.5f, 1f));
        var frio = PerfilEfeitos.Frio.Aplica(new Color(0.5f, 0.5f, 0.5f, 1f));
        Assert.True(quente.r > quente.b);
        Assert.True(frio.b > frio.r);
        Assert.Equal(branco, PerfilEfeitos.Neutro.Aplica(branco));
    }

    [Fact]
    public void Quality_is_chosen_on_the_first_frame_and_Escape_quits_where_ApplicationQuit_stands()
    {
        Monta(1280, 720, () =>
        {
            new GameObject("Qualidade").AddComponent<QualitySettingsDev>();
            new GameObject("Sair").AddComponent<ApplicationQuit>();
        });
        // Monta has already run two frames, enough for the component to have chosen a level.
        Assert.NotNull(NiveisQualidade.Atual);
        // Checked before the key goes down, so the request seen afterwards can only come from
        // Escape.
        Assert.False(world.Runtime.QuitRequested);
        Host.KeyDown(KeyCode.Escape);
        Host.RunFrame();
        Assert.True(world.Runtime.QuitRequested);
    }
}
