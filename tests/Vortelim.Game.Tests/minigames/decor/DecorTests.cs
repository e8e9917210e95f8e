using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Decor;

/// <summary>The decorations on real objects of a running game: each test builds its objects in a scene and lets
/// frames run.</summary>
[Collection("Game")]
public class DecorTests : IDisposable
{
    const string Cena = "Assets/_Scenes/Testes/Decor.scene";
    Action montagem = () => { };
    readonly GameWorld world;

    public DecorTests()
    {
        world = new GameWorld(c => c.Register(Cena, _ =>
        {
            var cam = new GameObject("Camera").AddComponent<Camera>();
            cam.orthographicSize = 5f;
            cam.transform.position = new Vector3(0, 0, -10);
            montagem();
        }), "Assets/_Scenes/Testes/Vazia.scene");
        world.Runtime.Scenes.Catalog.Register("Assets/_Scenes/Testes/Vazia.scene", _ => { });
    }

    public void Dispose() => world.Dispose();

    HeadlessHost Host => world.Host;

    void Monta(Action m, int frames = 2)
    {
        montagem = m;
        SceneManager.LoadScene(Cena, LoadSceneMode.Additive);
        Host.RunFrames(frames);
    }

    [Fact]
    public void SpeedRandom_never_plays_inside_the_ignored_band()
    {
        Monta(() =>
        {
            var raiz = new GameObject("Multidao");
            for (int i = 0; i < 300; i++) Kit.Obj("P" + i, raiz.transform).AddComponent<Animator>();
            var s = raiz.AddComponent<SpeedRandom>();
            (s.min, s.max, s.rangeIgnore, s.parentControl) = (-1f, 1f, 0.5f, true);
        });
        var velocidades = Host.Find("Multidao").GetComponentsInChildren<Animator>().Select(a => a.speed).ToList();
        Assert.Equal(300, velocidades.Count);
        Assert.All(velocidades, v => Assert.True((v >= -1f && v < -0.5f) || (v > 0.5f && v <= 1f), $"speed {v}"));
        Assert.Contains(velocidades, v => v < 0f);
        Assert.Contains(velocidades, v => v > 0f);
        Assert.True(velocidades.Distinct().Count() > 250);   // each its own draw
    }

    [Fact]
    public void SpeedRandom_with_no_acceptable_speed_leaves_the_animation_alone_instead_of_hanging()
    {
        Monta(() =>
        {
            var go = new GameObject("Parado");
            go.AddComponent<Animator>();
            var s = go.AddComponent<SpeedRandom>();
            (s.min, s.max, s.rangeIgnore) = (0.1f, 0.4f, 0.5f);
        });
        Assert.Equal(1f, Host.Find("Parado").GetComponent<Animator>().speed);
    }

    [Theory]
    [InlineData(true, false, true, 10f, 20f, -30f)]   // x then z: only the last flip stays
    [InlineData(true, true, false, 10f, -20f, 30f)]
    [InlineData(true, false, false, -10f, 20f, 30f)]
    [InlineData(false, false, false, 10f, 20f, 30f)]
    public void FlipObjetoRotate_keeps_only_the_last_flip(bool fx, bool fy, bool fz, float ex, float ey, float ez)
    {
        Monta(() =>
        {
            var go = new GameObject("Vira");
            go.transform.localEulerAngles = new Vector3(10, 20, 30);
            var f = go.AddComponent<FlipObjetoRotate>();
            (f.flipX, f.flipY, f.flipZ, f.isRandom) = (fx, fy, fz, false);
        });
        Assert.Equal(new Vector3(ex, ey, ez), Host.Find("Vira").transform.localEulerAngles);
    }

    [Fact]
    public void Gravity_keeps_the_object_in_its_corner_and_follows_the_screen_shape()
    {
        world.Runtime.ScreenWidth = 1000;
        world.Runtime.ScreenHeight = 500;   // 2:1 landscape
        Monta(() =>
        {
            var go = new GameObject("Canto");
            go.transform.localPosition = new Vector3(0, 0, 3);
            var g = go.AddComponent<Gravity>();
            (g.landX, g.landY, g.portX, g.portY) = (Gravity.X.RIGHT, Gravity.Y.TOP, Gravity.X.LEFT, Gravity.Y.BOTTOM);
        });
        var canto = Host.Find("Canto");
        Assert.Equal(new Vector3(9, 4, 3), canto.transform.localPosition);
        Assert.True(canto.GetComponent<Gravity>().landscape);

        world.Runtime.ScreenWidth = 500;
        world.Runtime.ScreenHeight = 1000;   // turned to portrait: the portrait anchor, bottom-left
        Host.RunFrame();
        Assert.Equal(new Vector3(-1.5f, -4, 3), canto.transform.localPosition);
        Assert.True(canto.GetComponent<Gravity>().portrait);
    }

    [Fact]
    public void ColorRandom_draws_from_its_list_with_the_chosen_opacity_or_paints_white()
    {
        var vermelho = new Color(1, 0, 0, 1);
        Monta(() =>
        {
            var a = Kit.Figura("ComLista", null, "confete", Vector3.Zero);
            var c = a.gameObject.AddComponent<ColorRandom>();
            (c.randomSprite, c.changeAlpha, c.alphaValue) = (true, true, 128);
            c.listCores.Add(vermelho);
            var b = Kit.Figura("SemLista", null, "confete", Vector3.Zero);
            b.color = Color.black;
            b.gameObject.AddComponent<ColorRandom>().randomSprite = true;
        });
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), Host.Find("ComLista").GetComponent<SpriteRenderer>().color);
        Assert.Equal(Color.white, Host.Find("SemLista").GetComponent<SpriteRenderer>().color);
    }

    [Fact]
    public void DestroyRenderer_removes_an_object_only_after_it_was_seen_and_left_the_view()
    {
        Monta(() =>
        {
            Kit.Figura("Passa", null, "confete", Vector3.Zero).gameObject.AddComponent<DestroyRenderer>().pausaSegundosDestruir = 1f;
            Kit.Figura("Longe", null, "confete", new Vector3(100, 0, 0)).gameObject.AddComponent<DestroyRenderer>();
        });
        Host.Find("Passa").transform.position = new Vector3(50, 0, 0);
        Host.RunSeconds(0.8f);
        Assert.NotNull(Host.Find("Passa"));
        Host.RunSeconds(0.4f);
        Assert.Null(Host.Find("Passa"));
        Host.RunSeconds(3f);
        Assert.NotNull(Host.Find("Longe"));
    }

    [Fact]
    public void FabricaObjetos_drops_one_object_per_gap_covered_while_too_many_are_not_alive()
    {
        Monta(() =>
        {
            var modelo = Kit.Obj("Modelo");
            modelo.SetActive(false);
            var f = new GameObject("Fabrica").AddComponent<FabricaObjetos>();
            f.modelosObjetos = new[] { modelo };
            f.posicoesYCriarObjeto = new[] { 2f };
            f.posicoesZCriarObjeto = new[] { 1f };
            (f.valorMinimoCriarGO, f.valorMaximoCriarGO, f.maxItensVivosAoMesmoTempo) = (5f, 5f, 2);
        });
        var fab = Host.Find("Fabrica").GetComponent<FabricaObjetos>();
        var primeiro = fab.AddValorX(0.1f, 7f);           // the first gap is 0: any distance drops one
        Assert.NotNull(primeiro);
        Assert.Equal(new Vector3(7, 2, 1), primeiro.transform.position);
        Assert.Null(fab.AddValorX(4f, 0f));
        Assert.NotNull(fab.AddValorX(1.5f, 0f));
        Assert.Null(fab.AddValorX(6f, 0f));                // two alive: the distance stays counted
        Object.DestroyImmediate(primeiro);
        Assert.NotNull(fab.AddValorX(0.01f, 0f));
        fab.Fabrica = false;
        Assert.Null(fab.AddValorX(100f, 0f));
    }

    [Fact]
    public void AnimationActions_run_every_entry_of_the_name_in_order()
    {
        Monta(() => new GameObject("Acoes").AddComponent<AnimationActions>());
        var acoes = Host.Find("Acoes").GetComponent<AnimationActions>();
        var log = new List<string>();
        AnimationAction Acao(string nome, string marca)
        {
            var a = new AnimationAction { name = nome };
            a.actionEvent.AddListener(() => log.Add(marca));
            return a;
        }
        acoes.events = new[] { Acao("pula", "1"), Acao(null, "x"), Acao("Pula", "x"), Acao("pula", "2") };
        acoes.InvokeAnimationAction("pula");
        Assert.Equal(new[] { "1", "2" }, log);
    }

    public sealed class Controlador : GameController
    {
        public int ajudas;
        public override bool CliqueAjuda() { ajudas++; return true; }
        public override bool CliqueAvanco() => false;
    }

    [Fact]
    public void A_help_button_with_one_use_works_once_then_fades_and_goes_away()
    {
        Monta(() =>
        {
            new GameObject("Controlador").AddComponent<Controlador>().LiberaClique = true;
            var canvas = Kit.Canvas("Canvas");
            var botao = Kit.Imagem(ControllerPuloAjuda.NomeBotaoAjuda, canvas.transform, "btn_mais", Kit.Centro, Vector2.Zero, new Vector2(160, 160), raycast: true);
            Kit.Texto("Valor", botao.transform, "", 40, Kit.Centro, Vector2.Zero, new Vector2(60, 60));
            botao.gameObject.AddComponent<ControllerPuloAjuda>().valor = 1;
        });
        var botao = Host.Find("Canvas/" + ControllerPuloAjuda.NomeBotaoAjuda);
        var ctl = Host.Find("Controlador").GetComponent<Controlador>();
        Assert.Equal("1", botao.transform.Find("Valor").GetComponent<Text>().text);
        Host.Tap(UiLocator.ScreenCenter(botao));
        Assert.Equal(1, ctl.ajudas);
        Assert.Equal("0", botao.transform.Find("Valor").GetComponent<Text>().text);
        Assert.False(ctl.LiberaClique);
        ctl.LiberaClique = true;
        Host.RunUntil(() => !AbstractCliqueBounce.isBloqueado, 5, "the bounce");
        Host.Tap(UiLocator.ScreenCenter(botao));   // no uses left
        Assert.Equal(1, ctl.ajudas);
        Host.RunSeconds(1.2f);
        Assert.False(botao.activeSelf);
        Assert.False(AbstractCliqueBounce.isBloqueado);
    }

    [Fact]
    public void The_finger_trail_follows_a_drag_and_fades_after_the_finger_lifts()
    {
        Monta(() => Vortelim.Game.Decor.TrilhaDoDedo(null));
        var trilha = Host.Find("TrilhaDedo");
        var trail = trilha.GetComponent<TrailMouse>();
        Host.PointerMove(new Vector2(100, 100));
        Host.PointerDown(new Vector2(100, 100));
        Host.RunFrame();
        for (int i = 1; i <= 10; i++) { Host.PointerMove(new Vector2(100 + 40 * i, 100)); Host.RunFrame(); }
        var esperado = Camera.main.ScreenToWorldPoint(new Vector3(500, 100, 0));
        Assert.Equal(esperado.X, trilha.transform.position.X, 3);
        Assert.True(trail.Efeitos);
        Assert.True(trilha.GetComponent<TrilhaDedo>().PontosVisiveis > 3);
        Host.PointerUp(new Vector2(500, 100));
        Host.RunSeconds(1f);
        Assert.False(trail.Efeitos);
        Assert.Equal(0, trilha.GetComponent<TrilhaDedo>().PontosVisiveis);
    }

    [Fact]
    public void A_confetti_burst_flies_up_falls_out_of_view_and_cleans_itself_up()
    {
        Monta(() => Vortelim.Game.Decor.Confetes(null, new Vector3(0, -2, 0), 20));
        var raiz = Host.Find("Confetes");
        Assert.Equal(20, raiz.transform.childCount);
        Host.RunSeconds(0.5f);
        Assert.Contains(Enumerable.Range(0, raiz.transform.childCount), i => raiz.transform.GetChild(i).position.Y > -1f);
        Host.RunSeconds(15f);
        Assert.Equal(0, raiz.transform.childCount);
    }
}
