using Vortelim.Game;

namespace Vortelim.Game.Tests.Ui;

/// <summary>The generic popup and the link and close buttons, pressed as a player presses them.</summary>
[Collection("Game")]
public class PopupTests : IDisposable
{
    const string Cena = "Assets/_Scenes/Testes/Popup.scene";
    readonly GameWorld world;
    readonly ParentalControlTests.Navegador navegador = new();

    public PopupTests()
    {
        world = new GameWorld(c => c.Register(Cena, _ =>
        {
            new GameObject("Tela").AddComponent<TelaComposer>();
            var canvas = Kit.Canvas("Canvas");
            var popup = Kit.Imagem("Popup", canvas.transform, "painel", Kit.Centro, new Vector2(0, 200), new Vector2(900, 400));
            var p = popup.gameObject.AddComponent<PoupUp>();
            float x = -300;
            foreach (var nome in new[] { "Botao_sim", "Botao_nao", "Botao_outro", "Botao_fechar" })
            {
                Kit.Imagem(nome, popup.transform, "btn_sim", Kit.Centro, new Vector2(x, 0), new Vector2(150, 150), raycast: true)
                    .gameObject.AddComponent<ItemPoupUp>();
                x += 200;
            }
            var aviso = Kit.Imagem("Aviso", canvas.transform, "painel", Kit.Centro, new Vector2(-600, -350), new Vector2(300, 200)).gameObject;
            Kit.Imagem("Fecha", canvas.transform, "btn_fechar", Kit.Centro, new Vector2(-200, -350), new Vector2(150, 150), raycast: true)
                .gameObject.AddComponent<CliqueFecha>().clicado = aviso;
            Kit.Imagem("Home", canvas.transform, "btn_home", Kit.Centro, new Vector2(200, -350), new Vector2(150, 150), raycast: true)
                .gameObject.AddComponent<BotaoHome>().urlSemHttp = "www.pirilos.com.br/revista";
        }), Cena);
        world.Runtime.Platform = navegador;
        world.Start();
        world.Host.RunFrames(2);
    }

    public void Dispose() => world.Dispose();

    HeadlessHost Host => world.Host;

    void Pressiona(string caminho)
    {
        Host.Tap(UiLocator.ScreenCenter(Host.Find(caminho)));
        Host.RunUntil(() => !AbstractCliqueBounce.isBloqueado, 5, "the bounce of " + caminho);
    }

    [Fact]
    public void The_popup_buttons_answer_by_their_names_and_close_hides_the_popup()
    {
        int antes = Log.History.Count;
        Pressiona("Canvas/Popup/Botao_sim");
        Pressiona("Canvas/Popup/Botao_nao");
        Pressiona("Canvas/Popup/Botao_outro");
        var linhas = Log.History.Skip(antes).ToList();
        Assert.Single(linhas, l => l.Contains("YESS"));
        Assert.Single(linhas, l => l.Contains("NOO"));
        Assert.Equal(AbstractPoupUp.AcaoNao, Host.Find("Canvas/Popup").GetComponent<PoupUp>().Action);
        Pressiona("Canvas/Popup/Botao_fechar");
        Assert.False(Host.Find("Canvas/Popup", true).activeSelf);
    }

    [Fact]
    public void Setting_an_action_is_exact_and_case_sensitive()
    {
        var p = Host.Find("Canvas/Popup").GetComponent<PoupUp>();
        p.Action = "Close";
        p.Action = "yes";
        Assert.True(p.gameObject.activeSelf);
        p.Action = "close";
        Assert.False(p.gameObject.activeSelf);
    }

    [Fact]
    public void CliqueFecha_hides_its_object_and_gives_the_lock_back()
    {
        Pressiona("Canvas/Fecha");
        Assert.False(Host.Find("Canvas/Aviso", true).activeSelf);
    }

    [Fact]
    public void BotaoHome_opens_its_address_over_https_once_and_the_back_key_does_not_quit_on_its_screen()
    {
        Pressiona("Canvas/Home");
        Host.RunFrames(5);
        Assert.Equal(new[] { "https://www.pirilos.com.br/revista" }, navegador.abertas);
        Host.PressKey(KeyCode.Escape);
        Assert.False(world.Runtime.QuitRequested);
    }

    [Fact]
    public void OpenUrl_opens_only_web_addresses()
    {
        var o = Host.Find("Canvas").AddComponent<OpenUrl>();
        o.OpenURL("file:///etc/passwd");
        o.OpenURL("javascript:alert(1)");
        o.OpenURL("https://www.pirilos.com.br/");
        Assert.Equal(new[] { "https://www.pirilos.com.br/" }, navegador.abertas);
    }
}
