using Vortelim.Game;

namespace Vortelim.Game.Tests.Shell;

/// <summary>Screens as the player moves through them: the start screen (sub-scenes A and B, popup P) and team
/// selection (sub-scenes B and C), over the real persistent scene.</summary>
[Collection("Game")]
public class TelaManagerTests : IDisposable
{
    const string A = "Assets/_Scenes/Composers/SubA.scene";
    const string B = "Assets/_Scenes/Composers/SubB.scene";
    const string C = "Assets/_Scenes/Composers/SubC.scene";
    const string P = "Assets/_Scenes/Popups/PopupP.scene";
    const string Jogo = "Assets/_Scenes/Minigames/JogoCorda.scene";

    /// <summary>State that must survive a move between two screens that share its sub-scene.</summary>
    public sealed class Contador : Behaviour
    {
        public int valor;
    }

    readonly GameWorld world;
    readonly List<string> carregadas = new();

    public TelaManagerTests()
    {
        world = new GameWorld(c =>
        {
            c.Register(Cenas.TelaInicio, _ => Tela("TelaInicio", new[] { A, "", B }, new[] { P }));
            c.Register(Cenas.MenuSelecao, _ => Tela("MenuSelecao", new[] { B, C }, new string[0]));
            c.Register(Cenas.TelaMinigame, _ => Tela("TelaMinigame", new[] { B }, new[] { Jogo }));
            c.Register(Cenas.MenuPlacar, _ => Tela("MenuPlacar", new[] { B }, new string[0]));
            c.Register(A, _ => new GameObject("ObjA"));
            c.Register(B, _ => new GameObject("ObjB").AddComponent<Contador>());
            c.Register(C, _ => new GameObject("ObjC"));
            c.Register(P, _ => new GameObject("ObjP"));
            c.Register(Jogo, _ => new GameObject("ObjJogo"));
        });
        world.Runtime.Scenes.sceneLoaded += (s, _) => carregadas.Add(s.path);
    }

    static void Tela(string nome, string[] subs, string[] popups)
    {
        var composer = new GameObject(nome).AddComponent<TelaComposer>();
        composer.scenesLoad = subs.ToList();
        composer.scenesPopup = popups.ToList();
    }

    public void Dispose() => world.Dispose();

    HeadlessHost Host => world.Host;

    int Cargas(string path) => carregadas.Count(p => p == path);

    void Settle() => Host.RunFrames(3);

    void Move(Action pedido, string destino)
    {
        pedido();
        Host.RunUntil(() => TelaManager.TelaComposer != null && TelaManager.TelaComposer.gameObject.scene.path == destino, 2, destino);
        Settle();
    }

    [Fact]
    public void The_first_screen_loads_the_persistent_scene_once_and_its_sub_scenes()
    {
        world.Start();
        Settle();
        Assert.Equal(1, Cargas(TelaManager.persistentScene));
        Assert.True(world.IsLoaded(A));
        Assert.True(world.IsLoaded(B));
        Assert.Equal(new[] { A, B }, TelaManager.scenes);       // the empty entry is skipped
        Assert.Empty(TelaManager.previousTela);
        Assert.Null(TelaManager.MainScene);
        Assert.Equal(Cenas.TelaInicio, SceneManager.GetActiveScene().path);
        Assert.Single(Object.FindObjectsOfType<GameManager>());
    }

    [Fact]
    public void The_games_own_start_screen_comes_up_cleanly()
    {
        using var jogo = new GameWorld();
        int persistentes = 0;
        jogo.Runtime.Scenes.sceneLoaded += (s, _) => { if (s.path == TelaManager.persistentScene) persistentes++; };
        var gm = jogo.Start();
        jogo.Host.RunFrames(5);
        Assert.Equal(1, persistentes);
        Assert.Equal(Cenas.TelaInicio, SceneManager.GetActiveScene().path);
        Assert.Equal(Cenas.MenuSelecao, gm.menuSelecao);
        Assert.Equal(3, gm.TimeAzul.Time.Count);
        Assert.Equal(3, gm.TimeVermelho.Time.Count);
        Assert.DoesNotContain(Log.History, l => l.StartsWith("[warning]") || l.StartsWith("[error]"));
    }

    [Fact]
    public void A_move_keeps_shared_sub_scenes_with_their_state_and_pushes_the_screen_left()
    {
        var gm = world.Start();
        Settle();
        var contador = Host.Get("ObjB").GetComponent<Contador>();
        contador.valor = 42;

        Move(() => gm.IniciaMenuSelecao(false), Cenas.MenuSelecao);

        Assert.False(world.IsLoaded(Cenas.TelaInicio));
        Assert.False(world.IsLoaded(A));
        Assert.True(world.IsLoaded(C));
        Assert.Same(contador, Host.Get("ObjB").GetComponent<Contador>());
        Assert.Equal(42, contador.valor);
        Assert.Equal(1, Cargas(B));
        Assert.Equal(new[] { B, C }, TelaManager.scenes.OrderBy(s => s));
        Assert.Equal(new[] { Cenas.TelaInicio }, TelaManager.previousTela);
        Assert.Equal(Cenas.MenuSelecao, SceneManager.GetActiveScene().path);
        Assert.Equal(1, Cargas(TelaManager.persistentScene));
        Assert.Same(gm, Instancias.GameManager);
        Assert.True(gm);
    }

    [Fact]
    public void Screen_moves_wait_a_tenth_of_a_second()
    {
        var gm = world.Start();
        Settle();
        int antes = carregadas.Count;
        gm.IniciaMenuSelecao(false);
        Host.RunFrames(4);              // 4/60 s: still waiting
        Assert.Equal(antes, carregadas.Count);
        Assert.Empty(TelaManager.previousTela);
        Host.RunFrames(4);
        Assert.Contains(Cenas.MenuSelecao, carregadas);
    }

    [Fact]
    public void Voltar_goes_back_without_pushing_and_going_back_by_the_game_manager_does_not_pop()
    {
        var gm = world.Start();
        Settle();
        Move(() => gm.IniciaMenuSelecao(false), Cenas.MenuSelecao);

        Move(TelaManager.Voltar, Cenas.TelaInicio);
        Assert.Empty(TelaManager.previousTela);
        Assert.True(world.IsLoaded(A));
        Assert.False(world.IsLoaded(C));
        Assert.False(world.IsLoaded(Cenas.MenuSelecao));

        Move(() => gm.IniciaMenuSelecao(false), Cenas.MenuSelecao);
        Move(gm.IniciaTelaInicio, Cenas.TelaInicio);            // isVoltando: the stack is left as it was
        Assert.Equal(new[] { Cenas.TelaInicio }, TelaManager.previousTela);
    }

    [Fact]
    public void Popup_scenes_open_once_on_top_and_close_with_VoltarPopup()
    {
        world.Start();
        Settle();
        TelaManager.LoadPopupScene(P);
        TelaManager.LoadPopupScene(P);
        Settle();
        Assert.Equal(1, Cargas(P));
        Assert.Equal(new[] { P }, TelaManager.previousTela);
        Assert.DoesNotContain(P, TelaManager.scenes);

        TelaManager.VoltarPopup();
        Settle();
        Assert.False(world.IsLoaded(P));
        Assert.True(world.IsLoaded(Cenas.TelaInicio));
        Assert.Empty(TelaManager.previousTela);

        TelaManager.LoadPopupScene(P);
        Settle();
        TelaManager.Voltar();                                   // Voltar closes a popup too, and the screen stays
        Settle();
        Assert.False(world.IsLoaded(P));
        Assert.True(world.IsLoaded(Cenas.TelaInicio));
    }

    [Fact]
    public void Voltar_on_an_empty_stack_only_warns()
    {
        world.Start();
        Settle();
        var cenas = world.Runtime.Scenes.Loaded.Select(s => s.path).ToList();
        TelaManager.Voltar();
        TelaManager.VoltarPopup();                               // silent on an empty stack
        Settle();
        Assert.Equal(1, Log.History.Count(l => l.Contains("Não há Tela para voltar")));
        Assert.Equal(cenas, world.Runtime.Scenes.Loaded.Select(s => s.path));
    }

    [Fact]
    public void VoltarPopup_with_a_screen_on_top_drops_it_with_a_warning()
    {
        var gm = world.Start();
        Settle();
        Move(() => gm.IniciaMenuSelecao(false), Cenas.MenuSelecao);
        TelaManager.VoltarPopup();
        Settle();
        Assert.Empty(TelaManager.previousTela);
        Assert.Contains(Log.History, l => l.Contains("Não há Tela para voltar"));
        Assert.True(world.IsLoaded(Cenas.MenuSelecao));
    }

    [Fact]
    public void Leaving_the_minigame_closes_its_scene_first()
    {
        var gm = world.Start();
        Settle();
        Move(() => gm.IniciaMinigame(new Vector3(0, 0, 123)), Cenas.TelaMinigame);
        Assert.Equal(new Vector3(0, 0, 123), gm.AnglesRoulette);
        TelaManager.LoadPopupScene(Jogo);
        Settle();
        Assert.True(world.IsLoaded(Jogo));

        Move(gm.IniciaMenuPlacar, Cenas.MenuPlacar);
        Assert.False(world.IsLoaded(Jogo));
        Assert.Equal(new[] { Cenas.TelaInicio, Cenas.TelaMinigame }, TelaManager.previousTela);
    }

    [Fact]
    public void The_round_after_a_walk_over_moves_to_the_scoreboard()
    {
        var gm = world.Start();
        Settle();
        gm.CriaTorneio(3);
        Move(() => gm.IniciaMinigame(Vector3.Zero), Cenas.TelaMinigame);
        gm.TimeAzul.VencePorWO();
        gm.TimeVermelho.PerdePorWO();
        Move(() => gm.MinigameFinish(false), Cenas.MenuPlacar);
        Assert.Equal(1, gm.GetRodadasJogadas());
    }

    [Fact]
    public void A_second_copy_of_the_persistent_objects_removes_itself()
    {
        var gm = world.Start();
        Settle();
        SceneManager.LoadScene(TelaManager.persistentScene, LoadSceneMode.Additive);
        Settle();
        Assert.Same(gm, Instancias.GameManager);
        Assert.Single(Object.FindObjectsOfType<GameManager>(includeInactive: true));
    }

    [Fact]
    public void The_backdrop_hides_only_while_the_game_scene_is_the_one_loaded()
    {
        world.Start();
        Settle();
        var fundo = new GameObject("Fundo");
        var gerente = new GameObject("FundoManager").AddComponent<PersistencyFundoManager>();
        gerente.nomeCenaGame = "JogoCorda";

        SceneManager.LoadScene(Jogo, LoadSceneMode.Additive);
        Settle();
        Assert.False(fundo.activeSelf);
        SceneManager.LoadScene(C, LoadSceneMode.Additive);
        Settle();
        Assert.True(fundo.activeSelf);
    }
}
