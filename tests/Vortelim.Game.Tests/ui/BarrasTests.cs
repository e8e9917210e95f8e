using Vortelim.Game;

namespace Vortelim.Game.Tests.Ui;

/// <summary>The progress bar (countdown, points gauge, driven gauge) and the status bar, on a real screen.</summary>
[Collection("Game")]
public class BarrasTests : IDisposable
{
    const string Cena = "Assets/_Scenes/Testes/Barras.scene";

    public sealed class Ouvinte : ProgressBarEvent
    {
        public readonly List<(string, string, int, int)> avisos = new();
        public void Event(string tamanho, string tipo, int valorMax, int valorAtual) => avisos.Add((tamanho, tipo, valorMax, valorAtual));
    }

    readonly GameWorld world;

    public BarrasTests()
    {
        world = new GameWorld(c => c.Register(Cena, _ =>
        {
            var sm = new GameObject(AudioManager.NomeObjeto);
            sm.AddComponent<AudioSource>();
            sm.AddComponent<AudioSource>();
            var canvas = Kit.Canvas("Canvas");
            var barra = Kit.Ui("Barra", canvas.transform, Kit.Centro, Vector2.Zero, new Vector2(200, 30));
            var fundo = Kit.Imagem("Fundo", barra, null, Kit.Centro, Vector2.Zero, new Vector2(120, 20));
            Kit.Ui("Brilho", fundo.transform, Kit.Centro, Vector2.Zero, new Vector2(120, 6));
            Kit.Ui("BordaEsq", barra, Kit.Centro, Vector2.Zero, new Vector2(10, 30));
            Kit.Ui("BordaDir", barra, Kit.Centro, Vector2.Zero, new Vector2(10, 30));
            var pb = barra.gameObject.AddComponent<ProgressBar>();
            pb.enabled = false;   // each test sets it up and starts it
        }), Cena);
        world.Host.RunFrames(2);
    }

    public void Dispose() => world.Dispose();

    HeadlessHost Host => world.Host;
    ProgressBar Barra => Host.Find("Canvas/Barra").GetComponent<ProgressBar>();
    RectTransform Fundo => (RectTransform)Host.Find("Canvas/Barra/Fundo").transform;
    AudioSource FonteClique => Host.Find(AudioManager.NomeObjeto).GetComponents<AudioSource>()[SomClique.FonteClique];

    [Fact]
    public void A_short_countdown_of_90_seconds_beeps_at_88_and_reports_its_end_once_at_90()
    {
        var ouvinte = new Ouvinte();
        Barra.som = true;
        Barra.barEvent = ouvinte;
        Barra.enabled = true;
        Host.RunSeconds(87.8f);
        Assert.Null(FonteClique.clip);
        Host.RunSeconds(0.5f);
        Assert.Equal(2, Barra.segundos);
        Assert.Equal(Vortelim.Game.Content.Sons.Clip(ProgressBar.SomTempoTerminando), FonteClique.clip);
        Assert.Equal(2, Barra.segundos);
        Assert.Empty(ouvinte.avisos);
        Host.RunSeconds(2f);
        Assert.Equal(new[] { ("Barra Curta", "Cronômetro", 90, 0) }, ouvinte.avisos);
        Assert.False(Barra.Rodando);
        Assert.Equal(0f, Fundo.sizeDelta.X);
        Host.RunSeconds(5f);
        Assert.Single(ouvinte.avisos);
        Assert.Equal(0, Barra.segundos);
    }

    [Fact]
    public void Without_sound_the_countdown_stays_silent()
    {
        Barra.segundos = Barra.segundosMaximo = 4;
        Barra.enabled = true;
        Host.RunSeconds(4.5f);
        Assert.Null(FonteClique.clip);
        Assert.False(Barra.Rodando);
    }

    [Theory]
    [InlineData(1, 100, 50, 95, -47)]   // the odd remainder of (190 − 95) ÷ 2 is dropped
    [InlineData(0, 90, 45, 60, -30)]
    [InlineData(0, 90, 90, 120, 0)]
    [InlineData(1, 3, 1, 63, -63)]
    [InlineData(0, 90, 0, 0, -60)]
    public void The_fill_is_as_wide_as_the_value_and_flush_with_the_left_end(int tamanho, int max, int atual, float largura, float x)
    {
        Barra.tamanho = tamanho;
        Barra.ShowProgress(max, atual);
        Assert.Equal(largura, Fundo.sizeDelta.X);
        Assert.Equal(20f, Fundo.sizeDelta.Y);
        Assert.Equal(largura, ((RectTransform)Fundo.Find("Brilho")).sizeDelta.X);
        Assert.Equal(6f, ((RectTransform)Fundo.Find("Brilho")).sizeDelta.Y);
        Assert.Equal(x, Fundo.localPosition.X);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(51, 0)]
    [InlineData(50, 1)]
    [InlineData(21, 1)]
    [InlineData(20, 2)]
    [InlineData(1, 2)]
    [InlineData(0, 3)]   // in no band: the colour at the last index of the limits
    public void The_fill_takes_the_colour_of_its_band(int atual, int banda)
    {
        var cores = new[] { Color.green, Color.yellow, Color.red, Color.black };
        Barra.pontosEventos = new[] { 100, 50, 20, 0 };
        Barra.coresEventos = cores;
        Barra.ShowProgress(100, atual);
        Assert.Equal(cores[banda], Fundo.GetComponent<Image>().color);
    }

    [Fact]
    public void A_points_gauge_reports_every_second_while_full_or_empty_and_a_driven_gauge_follows_its_value()
    {
        var ouvinte = new Ouvinte();
        Barra.tipo = 1;
        Barra.tamanho = 1;
        Barra.pontosMaximo = 10;
        Barra.pontos = 4;
        Barra.barEvent = ouvinte;
        Barra.enabled = true;
        Host.RunSeconds(2.5f);
        Assert.Empty(ouvinte.avisos);
        Assert.Equal(76f, Fundo.sizeDelta.X);
        Barra.pontos = 10;
        Host.RunSeconds(2f);
        Assert.Equal(2, ouvinte.avisos.Count);
        Assert.All(ouvinte.avisos, a => Assert.Equal(("Barra Longa", "Progresso", 10, 10), a));

        ouvinte.avisos.Clear();
        Barra.tipo = 2;
        Barra.SetTempoMax(8f);
        Assert.Equal(190f, Fundo.sizeDelta.X);
        Barra.UpdateTempo(2f);
        Assert.Equal(47f, Fundo.sizeDelta.X);   // 25 % of 190, truncated
        Host.RunSeconds(3f);                    // a driven gauge does not tick
        Assert.Equal(47f, Fundo.sizeDelta.X);
        Assert.Empty(ouvinte.avisos);
    }
}

/// <summary>The status bar's colour thresholds and guards.</summary>
[Collection("Game")]
public class StatusBarTests : IDisposable
{
    const string Cena = "Assets/_Scenes/Testes/Status.scene";
    readonly GameWorld world;
    static readonly Color C100 = Color.green, C50 = Color.yellow, C20 = Color.red;

    public StatusBarTests()
    {
        world = new GameWorld(c => c.Register(Cena, _ =>
        {
            var canvas = Kit.Canvas("Canvas");
            var img = Kit.Imagem("Barra", canvas.transform, null, Kit.Centro, Vector2.Zero, new Vector2(300, 40));
            img.type = ImageType.Filled;
            img.fillMethod = FillMethod.Horizontal;
            img.fillAmount = 0.3f;
            var sb = img.gameObject.AddComponent<StatusBar>();
            sb.image = img;
            sb.colors = new() { new(100, C100), new(50, C50), new(20, C20) };
        }), Cena);
        world.Host.RunFrames(2);
    }

    public void Dispose() => world.Dispose();

    StatusBar Barra => world.Host.Find("Canvas/Barra").GetComponent<StatusBar>();

    [Fact]
    public void The_colour_is_that_of_the_smallest_threshold_at_or_above_the_fill()
    {
        Assert.Equal(C50, Barra.image.color);   // the fill the scene gave it, applied at creation
        foreach (var (pct, cor) in new[] { (30f, C50), (10f, C20), (80f, C100), (50f, C50), (20f, C20), (0f, C20), (100f, C100) })
        {
            Barra.SetPercentage(pct);
            Assert.Equal(pct, Barra.GetPercentage(), 3);
            Assert.Equal(cor, Barra.image.color);
        }
    }

    [Fact]
    public void A_percentage_outside_0_to_100_is_ignored()
    {
        Barra.SetPercentage(40);
        Barra.SetPercentage(101);
        Barra.SetPercentage(-1);
        Assert.Equal(0.4f, Barra.image.fillAmount, 4);
        Assert.Equal(0.4f, Barra.fillAmountLocal, 4);
    }

    [Fact]
    public void A_status_bar_on_an_image_that_is_not_filled_fails_at_creation_with_a_clear_message()
    {
        const string Outra = "Assets/_Scenes/Testes/StatusErrada.scene";
        world.Runtime.Scenes.Catalog.Register(Outra, _ =>
        {
            var img = Kit.Imagem("Errada", Kit.Canvas("C2").transform, null, Kit.Centro, Vector2.Zero, new Vector2(10, 10));
            img.gameObject.AddComponent<StatusBar>().image = img;
        });
        SceneManager.LoadScene(Outra, LoadSceneMode.Additive);
        var e = Assert.ThrowsAny<Exception>(() => world.Host.RunFrames(2));
        Assert.Contains("Preenchida", (e.InnerException ?? e).Message);
    }
}

/// <summary>The energy bar of the minigame screen follows the player on the field.</summary>
[Collection("Game")]
public class BarraEnergiaTests : IDisposable
{
    const string Cena = "Assets/_Scenes/Testes/Energia.scene";

    public sealed class PartidaDeTeste : MiniGameManager
    {
        public override void Start() { }   // no match to run: the test puts a team on the field itself
        public void Joga(TimeJogadores t) => timeJogando = t;
    }

    readonly GameWorld world;

    public BarraEnergiaTests()
    {
        world = new GameWorld(c => c.Register(Cena, _ =>
        {
            new GameObject("Tela").AddComponent<TelaComposer>();
            new GameObject("Partida").AddComponent<PartidaDeTeste>();
            var img = Kit.Imagem("Energia", Kit.Canvas("Canvas").transform, null, Kit.Centro, Vector2.Zero, new Vector2(300, 40));
            img.type = ImageType.Filled;
            var sb = img.gameObject.AddComponent<StatusBar>();
            sb.image = img;
            sb.colors = BarraEnergia.CoresPadrao();
            img.gameObject.AddComponent<BarraEnergia>();
        }), Cena);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_bar_shows_the_share_of_energy_left_of_the_player_on_the_field()
    {
        var gm = world.Start();
        world.Host.RunFrames(2);
        var bar = world.Host.Find("Canvas/Energia").GetComponent<StatusBar>();
        Assert.Equal(100f, bar.GetPercentage(), 2);   // no match yet

        var partida = world.Host.Find("Partida").GetComponent<PartidaDeTeste>();
        Instancias.MiniGameManager = partida;
        gm.timeAzul.CapitaoInicia();
        partida.Joga(gm.timeAzul);
        var jogador = gm.timeAzul.PersonagemAtual;
        foreach (var (energia, pct, cor) in new[] { (5f, 100f, "76D634"), (2.5f, 50f, "FFC93C"), (1f, 20f, "DF2626"), (-0.3f, 0f, "DF2626") })
        {
            jogador.energia = energia;
            jogador.valorRecuperado = 5;
            world.Host.RunFrame();
            Assert.Equal(pct, bar.GetPercentage(), 2);
            Assert.Equal(Util.HexToColor(cor), bar.image.color);
        }
    }
}
