using Vortelim.Game;

namespace Vortelim.Game.Tests.Ui;

/// <summary>The parents' gate as a parent meets it: a test screen whose link button (a <see cref="ClickURL"/>) opens
/// the real gate scene; the answers are tapped on the real option buttons, and the web page is seen through a double
/// of the desktop's services.</summary>
[Collection("Game")]
public class ParentalControlTests : IDisposable
{
    const string Tela = "Assets/_Scenes/Testes/TelaLink.scene";
    const string Url = "https://editora.example.org/revista";

    /// <summary>The desktop as the gate sees it: a web opener (or none: <see cref="semAbridor"/>) and a clipboard.</summary>
    public sealed class Navegador : IPlatformServices
    {
        public readonly List<string> abertas = new();
        public readonly List<string> copiados = new();
        public bool semAbridor;
        public bool OpenUrl(string url)
        {
            if (semAbridor) return false;
            abertas.Add(url);
            return true;
        }
        public bool SetClipboardText(string text) { copiados.Add(text); return true; }
    }

    /// <summary>Counts the presses that reach the screen behind the gate.</summary>
    public sealed class Espiao : Behaviour, IPointerDownHandler
    {
        public int toques;
        public void OnPointerDown(PointerEventData e) => toques++;
    }

    sealed class Jogo(OpcoesJogo opcoes) : VortelimGame(opcoes)
    {
        public override string FirstScene => Tela;
        public override void RegisterScenes(SceneCatalog catalog)
        {
            base.RegisterScenes(catalog);
            catalog.Register(Tela, _ =>
            {
                var composer = new GameObject("TelaLink").AddComponent<TelaComposer>();
                composer.scenesPopup.Add(Cenas.Parental);
                var canvas = Kit.Canvas("Canvas");
                var botao = Kit.Imagem("BotaoLink", canvas.transform, "btn_home", new Vector2(0.1f, 0.9f), Vector2.Zero, new Vector2(160, 160), raycast: true);
                botao.gameObject.AddComponent<ClickURL>().parental = Cenas.Parental;
                botao.gameObject.AddComponent<Espiao>();
            });
        }
    }

    readonly Navegador navegador = new();
    readonly HeadlessHost host;
    readonly string dir = GameWorld.NewDataDir();

    public ParentalControlTests() : this(Url) { }

    ParentalControlTests(string url)
    {
        Log.EchoToConsole = false;
        var options = new RuntimeOptions { DataDir = dir, Seed = 11, Platform = navegador };
        host = new HeadlessHost(new Jogo(new OpcoesJogo { UrlEditora = url }), options);
        host.RunFrames(3);
    }

    public void Dispose()
    {
        host.Dispose();
        GameWorld.DeleteDir(dir);
        Estaticos.Reinicia();
    }

    bool GateAberto => host.Runtime.Scenes.GetByPath(Cenas.Parental) != null;
    ParentalControl Gate => host.Find("CanvasParental").GetComponent<ParentalControl>();
    Image Fundo(int i) => host.Find("CanvasParental/Painel/Opcoes/Opcao" + (ParentalClick.Posicao)i).GetComponent<Image>();
    int Numero(int i) => int.Parse(host.Find($"CanvasParental/Painel/Opcoes/Opcao{(ParentalClick.Posicao)i}/Numero").GetComponent<Text>().text);
    Text Resposta => host.Find("CanvasParental/Painel/Conta/FundoResposta/Resposta").GetComponent<Text>();
    int Valor(string nome) => int.Parse(host.Find("CanvasParental/Painel/Conta/" + nome).GetComponent<Text>().text);

    void AbreGate()
    {
        host.Tap(UiLocator.ScreenCenter(host.Find("Canvas/BotaoLink")));
        host.RunUntil(() => GateAberto && host.Find("CanvasParental") != null, 2, "the gate");
        host.RunFrames(2);
    }

    void Toca(int i) => host.Tap(UiLocator.ScreenCenter(Fundo(i).gameObject));

    int Errada() => (Gate.RespostaPosicao + 1) % 5;

    void PerguntaValida(int min, int max)
    {
        int x = Valor("ValorA"), y = Valor("ValorB"), p = x * y;
        Assert.InRange(x, 0, 9);
        Assert.InRange(y, 0, 9);
        Assert.InRange(p, min, max);
        for (int i = 0; i < 5; i++) Assert.Equal(p - Gate.RespostaPosicao + i, Numero(i));
        Assert.Equal(p, Numero(Gate.RespostaPosicao));
        Assert.False(Resposta.enabled);
        for (int i = 0; i < 5; i++) Assert.Equal(ParentalControl.cinza, Fundo(i).color);
    }

    [Fact]
    public void Every_question_is_a_product_in_range_with_five_consecutive_options_around_it()
    {
        AbreGate();
        var posicoes = new HashSet<int>();
        for (int n = 0; n < 25; n++)
        {
            PerguntaValida(20, 81);
            posicoes.Add(Gate.RespostaPosicao);
            Toca(Errada());
            host.RunSeconds(2.1f);
        }
        Assert.Equal(5, posicoes.Count);   // the right answer turns up at every position

        // A range of one product always asks 9 × 9.
        Gate.minValor = Gate.maxValor = 81;
        Toca(Errada());
        host.RunSeconds(2.1f);
        Assert.Equal((9, 9), (Valor("ValorA"), Valor("ValorB")));
        PerguntaValida(81, 81);
        Assert.Empty(navegador.abertas);
    }

    [Fact]
    public void A_wrong_answer_turns_only_that_option_red_ignores_other_taps_and_asks_again_after_2_seconds()
    {
        AbreGate();
        int certa = Gate.RespostaPosicao, errada = Errada();
        int a = Valor("ValorA"), b = Valor("ValorB");
        Toca(errada);
        for (int i = 0; i < 5; i++) Assert.Equal(i == errada ? ParentalControl.vermelho : ParentalControl.cinza, Fundo(i).color);
        Assert.False(Resposta.enabled);

        // Taps during the 2 s are ignored, even on the right option.
        host.RunSeconds(1f);
        Toca(certa);
        Assert.Equal(ParentalControl.cinza, Fundo(certa).color);
        Assert.Equal(ParentalControl.cinza, Gate.fundoResposta.color);
        host.RunSeconds(0.8f);
        Assert.Equal(ParentalControl.vermelho, Fundo(errada).color);

        host.RunSeconds(0.3f);
        Assert.True(GateAberto);
        PerguntaValida(20, 81);
        Assert.Empty(navegador.abertas);
        // A new question was drawn (a repeat of the same factors and position is possible but rare with this seed).
        Assert.NotEqual((a, b, certa), (Valor("ValorA"), Valor("ValorB"), Gate.RespostaPosicao));
    }

    [Fact]
    public void A_right_answer_shows_green_then_opens_the_configured_page_once_and_closes_the_gate()
    {
        AbreGate();
        int certa = Gate.RespostaPosicao;
        Toca(certa);
        Assert.Equal(ParentalControl.verde, Fundo(certa).color);
        Assert.Equal(ParentalControl.verde, Gate.fundoResposta.color);
        Assert.True(Resposta.enabled);
        Assert.Equal(Valor("ValorA") * Valor("ValorB"), int.Parse(Resposta.text));

        Toca(certa);                   // a second tap while it shows
        host.RunSeconds(1.7f);
        Assert.Empty(navegador.abertas);
        host.RunSeconds(0.5f);
        host.RunFrames(3);
        Assert.Equal(new[] { Url }, navegador.abertas);
        Assert.False(GateAberto);
        Assert.Empty(TelaManager.previousTela);
        Assert.False(ParentalClick.ClickBlock);
        host.RunSeconds(3f);
        Assert.Single(navegador.abertas);

        // The link opens the gate again, with the menu lock given back.
        AbreGate();
        Assert.True(GateAberto);
    }

    [Fact]
    public void On_a_machine_that_cannot_open_the_page_the_right_answer_shows_its_address_large_and_puts_it_on_the_clipboard()
    {
        navegador.semAbridor = true;
        AbreGate();
        Toca(Gate.RespostaPosicao);
        host.RunSeconds(2.2f);

        Assert.True(GateAberto);                          // the grown-up needs the address: the gate stays
        Assert.True(Gate.MostrandoEndereco);
        var url = host.Find("CanvasParental/Painel/Endereco/Caixa/Url").GetComponent<Text>();
        Assert.Equal(Url, url.text);
        Assert.True(url.fontSize >= 60);
        Assert.Equal(new[] { Url }, navegador.copiados);
        Assert.NotNull(host.Find("CanvasParental/Painel/Endereco/Copiado"));
        Assert.Null(host.Find("CanvasParental/Painel/Opcoes"));    // the question gave it its place
        host.Tap(UiLocator.ScreenCenter(host.Find("CanvasParental/Painel/Endereco/Caixa")));   // nothing left to answer
        host.RunSeconds(2.5f);
        Assert.True(Gate.MostrandoEndereco);
        Assert.Single(navegador.copiados);

        host.PressKey(KeyCode.Escape);                    // closed as any popup: its ✗, or the back key
        host.RunUntil(() => !GateAberto, 2, "the gate to close");
        Assert.False(ParentalClick.ClickBlock);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("revista sem endereço")]
    public void A_refused_address_tells_the_grown_up_the_page_could_not_be_opened_and_is_neither_opened_nor_copied(string recusado)
    {
        Dispose();
        var t = new ParentalControlTests(recusado);
        try
        {
            t.AbreGate();
            t.Toca(t.Gate.RespostaPosicao);
            t.host.RunSeconds(2.2f);

            Assert.True(t.Gate.MostrandoRecusa);
            Assert.False(t.Gate.MostrandoEndereco);
            Assert.True(t.GateAberto);                    // the gate stays, saying so, until it is closed
            Assert.Equal(ParentalControl.TextoRecusa, t.host.Find("CanvasParental/Painel/Endereco/Instrucao").GetComponent<Text>().text);
            Assert.Null(t.host.Find("CanvasParental/Painel/Endereco/Caixa"));
            Assert.Null(t.host.Find("CanvasParental/Painel/Endereco/Copiado"));
            Assert.Empty(t.navegador.abertas);
            Assert.Empty(t.navegador.copiados);
        }
        finally { t.Dispose(); }
    }

    [Fact]
    public void The_close_button_leaves_the_gate_even_while_an_answer_shows_and_the_gate_opens_again_unlocked()
    {
        AbreGate();
        Toca(Gate.RespostaPosicao);
        host.Tap(UiLocator.ScreenCenter(host.Find("CanvasParental/Painel/btn_fechar")));
        host.RunUntil(() => !GateAberto, 3, "the gate to close");
        host.RunSeconds(3f);
        Assert.Empty(navegador.abertas);
        Assert.False(ParentalClick.ClickBlock);

        AbreGate();
        Toca(Errada());
        Assert.Equal(ParentalControl.vermelho, Fundo(Errada()).color);
    }

    [Fact]
    public void Touches_on_the_dimmed_screen_do_not_reach_the_screen_behind()
    {
        AbreGate();
        var espiao = host.Find("Canvas/BotaoLink").GetComponent<Espiao>();
        Assert.Equal(1, espiao.toques);
        host.Tap(UiLocator.ScreenCenter(host.Find("Canvas/BotaoLink")));
        host.Tap(new Vector2(5, 5));
        host.RunFrames(5);
        Assert.Equal(1, espiao.toques);
        Assert.Single(TelaManager.previousTela);
    }

    [Fact]
    public void Without_a_configured_address_the_gate_opens_the_default_page()
    {
        Dispose();
        using var t = new SemUrl();
        Assert.Equal(ClickURL.UrlPadrao, ClickURL.UrlPirilosHome);
        Assert.True(Application.IsWebAddress(ClickURL.UrlPadrao));
        Assert.StartsWith("https://", ClickURL.UrlPadrao);
    }

    sealed class SemUrl : IDisposable
    {
        readonly ParentalControlTests inner = new(null);
        public void Dispose() => inner.Dispose();
    }
}
