namespace Vortelim.Game;

/// <summary>
/// The menu strip, a sub-scene every screen carries: eight round buttons in the top right corner. The menu button
/// stays put; the others live in "Botoes", which folds into the menu button (state "Menu", trigger "gatilho_menu")
/// and unfolds out of it (state "Botoes", trigger "gatilho_botoes"). Which buttons show is the strip manager's call.
/// </summary>
[RegistraCena(Cenas.BotoesMenu)]
public sealed class CenaBotoesMenu : ISceneBuilder
{
    const float Tamanho = 124f;
    const float Espaco = 144f;
    const float Abrir = 0.35f;
    const float Fechar = 0.25f;

    public void Build(Scene scene)
    {
        var canvas = Kit.Canvas("CanvasBotoesMenu", sortingOrder: 50);
        var manager = canvas.AddComponent<BotaoManager>();

        var faixa = Kit.Ui("Faixa", canvas.transform, new Vector2(1, 1), new Vector2(-96, -96), new Vector2(Tamanho, Tamanho));
        var botoes = Kit.Ui("Botoes", faixa, Kit.Centro, Vector2.Zero, new Vector2(Tamanho, Tamanho));
        botoes.gameObject.AddComponent<CanvasGroup>();

        // Children are packed right to left from the last: the most used button of each screen sits next to the menu.
        var galeria = Botao("btn_galeria", botoes, "btn_galeria");
        galeria.AddComponent<ClickGaleria>();
        // Previous and next edition of the gallery, and saving the page as a picture: the newspaper's buttons.
        var anterior = Botao("btn_anterior", botoes, "btn_anterior");
        var proximo = Botao("btn_proximo", botoes, "btn_proximo");
        var salvar = Botao("btn_salvar", botoes, "btn_salvar");
        JornalBotoes.Instala(anterior, proximo, salvar);
        // Sound on and off; the button shows the speaker with waves or with a cross.
        var audio = Botao("btn_audio", botoes, "btn_audio_on");
        var mute = audio.AddComponent<MuteAudios>();
        mute.icone = audio.GetComponent<Image>();
        mute.iconeOn = Sprite.Load("btn_audio_on");
        mute.iconeOff = Sprite.Load("btn_audio_off");
        // Home: the publisher's page, behind the parental gate, which asks a grown-up's question first.
        var home = Botao("btn_home", botoes, "btn_home");
        home.AddComponent<ClickURL>();
        var voltar = Botao("btn_voltar", botoes, "btn_voltar");
        voltar.AddComponent<ClickVoltar>();

        var menu = KitMenus.Botao("btn_menu", faixa, "btn_menu", Kit.Centro, Vector2.Zero, Tamanho);
        menu.AddComponent<ClickMenu>();

        manager.botaoGaleria = galeria;
        manager.botaoLeft = anterior;
        manager.botaoRight = proximo;
        manager.botaoSalvar = salvar;
        manager.botaoAudio = audio;
        manager.botaoHome = home;
        manager.botaoVoltar = voltar;
        manager.botaoMenu = menu;
        manager.containerBotoes = botoes;
        manager.inicioBotoes = -Espaco;
        manager.espacoBotoes = Espaco;

        var anim = canvas.AddComponent<Animator>();
        // The strip also answers while a paused game has stopped game time (the give-up question).
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = Controlador();
        manager.animatorMenu = anim;
    }

    static GameObject Botao(string name, Transform parent, string picture) =>
        KitMenus.Botao(name, parent, picture, Kit.Centro, Vector2.Zero, Tamanho);

    /// <summary>Open: the buttons grow out of the menu button and fade in, with a little overshoot. Closed: they
    /// shrink back into it and switch off, so a folded strip catches no presses.</summary>
    static AnimatorController Controlador()
    {
        const string caminho = "Faixa/Botoes";
        var abre = new AnimationClip("Botoes", Abrir)
            .Active(caminho, (0f, true))
            .Scale(caminho, Ease.Out, (0f, 0.15f), (Abrir * 0.7f, 1.06f), (Abrir, 1f))
            .Float(caminho, "alpha", Ease.Out, (0f, 0f), (Abrir * 0.6f, 1f), (Abrir, 1f));
        var fecha = new AnimationClip("Menu", Fechar)
            .Scale(caminho, Ease.In, (0f, 1f), (Fechar, 0.15f))
            .Float(caminho, "alpha", Ease.In, (0f, 1f), (Fechar, 0f))
            .Active(caminho, (0f, true), (Fechar, false));
        return new AnimatorController("faixa_menu")
            .State("Botoes", abre)
            .State("Menu", fecha)
            .Default("Botoes")
            .AnyState(BotaoManager.triggerMenu, "Menu")
            .AnyState(BotaoManager.triggerBotoes, "Botoes");
    }
}
