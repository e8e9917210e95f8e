using Vortelim.Game;

namespace Vortelim.Game.Tests.Progression;

/// <summary>The banners' layer on a scene of its own, with the game's roster.</summary>
[Collection("Game")]
public class NotificacoesTests : IDisposable
{
    const string Cena = "Assets/_Scenes/Teste/Notificacoes.scene";

    /// <summary>A match whose turn the test starts and stops.</summary>
    public sealed class TurnoTeste : MiniGameManager
    {
        public bool Jogando { set => isLiberado = value; }
        // Only the turn's open flag matters here: no match is set up.
        public override void Awake() => Instancias.MiniGameManager = this;
        public override void Start() { }
    }

    readonly GameWorld world;
    Notificacoes n;

    public NotificacoesTests()
    {
        Notificacoes.ResetStatics();
        AnunciaProgressao.ResetStatics();
        world = new GameWorld(c => c.Register(Cena, _ =>
        {
            Kit.Obj("Elenco").AddComponent<ElencoVortelim>();
            NotificacoesPrefab.Build(null);
        }), Cena);
        world.Host.RunUntil(() => Notificacoes.FindMe() != null, 2, "the banners");
        n = Notificacoes.FindMe();
    }

    public void Dispose() => world.Dispose();

    static string Texto(GameObject banner, string filho) => banner.transform.Find(filho).GetComponent<Text>().text;

    [Fact]
    public void The_points_banner_counts_up_to_the_cap_only_and_comes_back_to_rest()
    {
        var rest = n.notifPontos.transform.localPosition;
        n.Pontos(99990, 20);
        Assert.Equal("+20", Texto(n.notifPontos, "PontoNovo"));
        int maior = 0;
        for (int i = 0; i < 60 * 4; i++)
        {
            world.Host.RunFrame();
            maior = Math.Max(maior, int.Parse(Texto(n.notifPontos, "Texto")));
        }
        Assert.Equal(99999, maior);
        Assert.Equal("99999", Texto(n.notifPontos, "Texto"));
        Assert.Equal(rest, n.notifPontos.transform.localPosition);
    }

    [Theory]
    [InlineData(3, -5, "-5", "0")]
    [InlineData(7, 0, "-0", "7")]
    public void A_loss_or_no_change_is_shown_without_counting(int total, int mudanca, string marca, string fim)
    {
        n.Pontos(total, mudanca);
        Assert.Equal(marca, Texto(n.notifPontos, "PontoNovo"));
        world.Host.RunSeconds(1.5f);
        Assert.Equal(fim, Texto(n.notifPontos, "Texto"));
    }

    [Fact]
    public void The_brick_banner_refuses_a_second_request_while_busy_and_leaves_by_itself_unless_told_to_wait()
    {
        var rest = n.notifTijolinho.transform.localPosition;
        n.Tijolinho("Primeira", false);
        n.Tijolinho("Segunda", true);
        world.Host.RunSeconds(1f);
        Assert.True(n.TijolinhoNaTela);
        n.Tijolinho("Terceira", true);
        n.TiraTijolinhoDaTela();   // not a waiting banner: ignored
        Assert.Equal("Primeira", Texto(n.notifTijolinho, "texto"));
        world.Host.RunSeconds(3.5f);
        Assert.False(n.TijolinhoNaTela);
        Assert.False(n.AnimandoTijolinho);
        Assert.Equal(rest, n.notifTijolinho.transform.localPosition);

        n.Tijolinho("Fica", true);
        world.Host.RunSeconds(5f);
        Assert.True(n.TijolinhoNaTela);
        n.TiraTijolinhoDaTela();
        world.Host.RunSeconds(1f);
        Assert.False(n.TijolinhoNaTela);
        Assert.Equal(rest, n.notifTijolinho.transform.localPosition);
    }

    [Fact]
    public void Progression_banners_name_the_character_and_wait_for_the_turn_and_for_each_other()
    {
        var roster = ConfigPirilos.FindMe();
        var turno = Kit.Obj("Partida").AddComponent<TurnoTeste>();
        Instancias.MiniGameManager = turno;
        turno.Jogando = true;
        var rest = n.notifPersonagem.transform.localPosition;

        n.PersonagemLiberado(roster.Belota);
        n.PersonagemLiberado(roster.Lorao);
        n.GanhouPresente(roster.Lorao);
        world.Host.RunSeconds(1f);
        Assert.Equal(3, n.Pendentes);   // nothing over the field during the turn
        Assert.Equal(rest, n.notifPersonagem.transform.localPosition);

        turno.Jogando = false;
        world.Host.RunSeconds(1f);
        Assert.Equal("Você desbloqueou a Belota!", Texto(n.notifPersonagem, "texto"));
        Assert.Same(roster.Belota.Avatar, n.notifPersonagem.transform.Find("Avatar").GetComponent<Image>().sprite);
        world.Host.RunSeconds(3f);
        Assert.Equal("Você desbloqueou o Lorao!", Texto(n.notifPersonagem, "texto"));
        world.Host.RunSeconds(3f);
        Assert.Equal("Lorão acaba de ganhar um presente!", Texto(n.notifPresente, "texto"));
        world.Host.RunSeconds(3f);
        Assert.Equal(0, n.Pendentes);
        Assert.Equal(rest, n.notifPersonagem.transform.localPosition);   // two in a row and still home
    }

    [Fact]
    public void The_end_of_a_turn_hands_out_the_gifts_and_announces_them()
    {
        var roster = ConfigPirilos.FindMe();
        roster.SetPersonagem(EnumPersonagem.Tuquim);
        var anuncia = AnunciaProgressao.FindMe();
        anuncia.Progressao.Pontuou(EnumPersonagem.Tuquim, 12);

        var eventos = anuncia.FimDoTurno();
        Assert.Contains(eventos, e => e.Tipo == EventoProgressao.TIPO.PRESENTE && e.Presente.NomePresente == "tuquim_arco_item_01");
        Assert.Equal("+12", Texto(n.notifPontos, "PontoNovo"));
        Assert.Equal("0", Texto(n.notifPontos, "Texto"));
        world.Host.RunSeconds(3.5f);
        Assert.Equal("Tuquim acaba de ganhar um presente!", Texto(n.notifPresente, "texto"));
    }
}
