using Vortelim.Game;

namespace Vortelim.Game.Tests.Progression;

/// <summary>The characters screen in the real game: reached from the start screen's button, its chest and gift grid,
/// its "Jogar" and back buttons, and the screen bookkeeping around the single-mode loads.</summary>
[Collection("Game")]
public class TelaPersonagensTests : IDisposable
{
    const string Fita = "Assets/_Scenes/Composers/FitaTeste.scene";
    readonly GameWorld world;
    readonly List<string> carregadas = new();

    public TelaPersonagensTests()
    {
        world = new GameWorld(c =>
        {
            c.Register(Cenas.TelaInicio, _ =>
            {
                var composer = new GameObject("TelaInicio").AddComponent<TelaComposer>();
                composer.scenesLoad = [Cenas.Cenario, Fita];
                BotaoPersonagensPrefab.Build(Kit.Canvas("CanvasInicio").transform);
            });
            c.Register(Cenas.Cenario, _ => new GameObject("Cenario"));
            c.Register(Fita, _ => new GameObject("Fita"));
            c.Register(Cenas.MenuSelecao, _ => new GameObject("MenuSelecao").AddComponent<TelaComposer>());
        });
        world.Runtime.Scenes.sceneLoaded += (s, _) => carregadas.Add(s.path);
        EscolhaDePersonagem.ResetStatics();
    }

    public void Dispose()
    {
        EscolhaDePersonagem.ResetStatics();
        world.Dispose();
    }

    HeadlessHost Host => world.Host;

    void Aperta(string caminho)
    {
        Host.RunUntil(() => !AbstractCliqueBounce.isBloqueado, 5, "the click lock");
        Host.Tap(UiLocator.ScreenCenter(Host.Find(caminho)));
    }

    void VaiPara(string caminho, string cena)
    {
        Aperta(caminho);
        Host.RunUntil(() => world.IsLoaded(cena) && TelaManager.TelaComposer != null
            && TelaManager.TelaComposer.gameObject.scene.path == cena, 5, cena);
        Host.RunFrames(3);
    }

    [Fact]
    public void Going_to_the_cards_and_back_loads_the_start_screens_sub_scenes_again()
    {
        world.Start();
        Host.RunUntil(() => world.IsLoaded(Fita), 2, "the start screen");
        VaiPara("CanvasInicio/BotaoPersonagens", Cenas.Personagens);
        Assert.False(world.IsLoaded(Fita));
        Assert.Equal("Lorão", Host.Find("CanvasPersonagens/Carrossel/Caixa/Lorao/Nome").GetComponent<Text>().text);

        VaiPara("CanvasPersonagens/BotaoVoltar", Cenas.TelaInicio);
        Host.RunUntil(() => world.IsLoaded(Fita) && world.IsLoaded(Cenas.Cenario), 2, "the sub-scenes again");
        Assert.Equal(2, carregadas.Count(p => p == Fita));
        Assert.Equal(2, carregadas.Count(p => p == Cenas.Cenario));
        Assert.Contains(Cenas.Cenario, TelaManager.scenes);
        Assert.NotNull(Instancias.GameManager);   // the persistent objects lived through both loads
    }

    [Fact]
    public void The_chest_opens_the_grid_and_every_newly_delivered_gift_sparkles_and_opens_at_once()
    {
        Settings.SetInt("LoraoPONTOS", 50);
        Settings.SetInt("Loraolorao_bola_item_01ENTREGUE", 1);
        Settings.SetInt("Loraolorao_bone_item_02ENTREGUE", 1);
        world.Start();
        VaiPara("CanvasInicio/BotaoPersonagens", Cenas.Personagens);
        Assert.Equal("50", Host.Find("CanvasPersonagens/PontosGalera/Texto").GetComponent<Text>().text);

        Aperta("CanvasPersonagens/Carrossel/Caixa/Lorao/Bau");
        var grade = GradeDePresentes.FindMe();
        Host.RunUntil(() => grade.Aberta, 5, "the gift grid");
        string slot = "CanvasPersonagens/GradeDePresentes/Fundo/Presentes/Presente";
        bool Brilha(int i) => grade.transform.Find("Fundo/Presentes/Presente" + i + "/Particulas").gameObject.activeSelf;
        Assert.True(Brilha(1));
        Assert.True(Brilha(2));
        Assert.False(Brilha(3));
        Assert.Equal(0.3f, Host.Find(slot + "3").GetComponent<Image>().color.a, 3);
        Assert.False(Host.Find(slot + "3").GetComponent<CliquePresente>().enabled);
        Assert.Equal("Bola de basquete", Host.Find(slot + "1/Nome").GetComponent<Text>().text);
        Assert.Equal(1, Settings.GetInt("Loraolorao_bola_item_01ABERTO"));
        Assert.Equal(1, Settings.GetInt("Loraolorao_bone_item_02ABERTO"));
        Assert.Equal("lorao_bone_audio_02", grade.audioSource.clip.name);   // one source: the last one is heard

        Aperta("CanvasPersonagens/GradeDePresentes/Fundo/Fechar");
        Host.RunUntil(() => !grade.Aberta, 5, "the grid closed");
        grade.ExibeGradeDePresentes(ConfigPirilos.FindMe().Lorao);
        Assert.False(Brilha(1));   // opened once, never again
        Assert.Equal(1f, Host.Find(slot + "1").GetComponent<Image>().color.a, 3);
    }

    [Fact]
    public void Jogar_makes_the_character_current_and_leads_to_team_selection_with_it_chosen()
    {
        world.Start();
        VaiPara("CanvasInicio/BotaoPersonagens", Cenas.Personagens);
        // Belota's card is the second: bring it to the middle as a drag would.
        Host.Find("CanvasPersonagens/Carrossel/Caixa").transform.localPosition = new Vector3(-CenaPersonagens.PASSO_CARTAS, 0, 0);
        Host.RunFrames(2);
        VaiPara("CanvasPersonagens/Carrossel/Caixa/Belota/Botao", Cenas.MenuSelecao);

        Assert.Same(ConfigPirilos.FindMe().Belota, ConfigPirilos.FindMe().Personagem);
        Assert.Equal(EnumPersonagem.Belota, EscolhaDePersonagem.capitaoAzul);
        Assert.Equal(Enuns.Personagem.BELOTA, EscolhaDePersonagem.TomaCapitao());
        Assert.Null(EscolhaDePersonagem.TomaCapitao());   // seated once
    }
}
