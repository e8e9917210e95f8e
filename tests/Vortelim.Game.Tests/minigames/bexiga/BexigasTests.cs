using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Bexiga;

/// <summary>KUNG XIGA on the real minigame screen: a player who raises the shield towards each incoming balloon
/// against one who does nothing; the ramp; the side of a body hit; bursts; pause; the end waiting for the last
/// balloon.</summary>
[Collection("Game")]
public class BexigasTests : IDisposable
{
    readonly MundoMinigames m = new(Enuns.MiniGame.BEXIGA);

    public void Dispose() => m.Dispose();

    BexigasController Ctl => Object.FindObjectOfType<BexigasController>();
    BexigasFactory Fabrica => Object.FindObjectOfType<BexigasFactory>();

    List<BexigasMovimento> NoAr()
    {
        var l = new List<BexigasMovimento>();
        for (int i = 0; i < Fabrica.transform.childCount; i++)
            l.Add(Fabrica.transform.GetChild(i).GetComponent<BexigasMovimento>());
        return l;
    }

    /// <summary>Raises the shield (button for the left, arrow key for the right) when the nearest live balloon is
    /// about 0.2 s away. A balloon back from the reserve is a new one: each flight is met once.</summary>
    Action BomJogador()
    {
        var atendidas = new HashSet<(BexigasMovimento, int)>();
        return () =>
        {
            foreach (var b in NoAr())
            {
                if (b == null || atendidas.Contains((b, b.Voo)) || !b.GetComponent<Collider2D>().enabled) continue;
                float dist = MathF.Abs(b.transform.position.X - PalcoMinigames.AvatarX);
                if (dist > 1.6f + b.Configuracao.Speed * 0.2f) continue;
                atendidas.Add((b, b.Voo));
                if (b.Configuracao.Lado == BexigasFactory.LADO.ESQUERDO) m.Aperta("btn_esquerda");
                else m.Host.PressKey(KeyCode.RightArrow);
                return;
            }
        };
    }

    [Fact]
    public void The_shield_wears_the_colour_of_the_team_on_the_field_see_through()
    {
        var cor = m.Jogando.ColorTime();
        var escudo = Instancias.PersonagemAnimado.escudoBexigas.color;
        Assert.Equal((cor.r, cor.g, cor.b, 0.75f), (escudo.r, escudo.g, escudo.b, escudo.a));
    }

    [Fact]
    public void A_player_who_shields_scores_most_balloons_for_their_team_and_one_who_does_nothing_none()
    {
        m.IniciaTurno();
        var primeiro = m.Jogando;
        var segundo = m.Outro;
        m.JogaAteFim(BomJogador(), BexigasController.TEMPO_RODADA + 5);
        Assert.True(primeiro.Pontos >= 25, $"{primeiro.Pontos} balloons blocked");
        Assert.Equal(0, segundo.Pontos);
        Assert.Equal(MiniGameManager.Round.TIME2, m.Mgm.RoundAtual);
        Assert.False(m.ResultadoAberto);

        m.IniciaTurno();
        m.JogaAteFim(null, BexigasController.TEMPO_RODADA + 5);
        Assert.Equal(0, segundo.Pontos);
        Assert.True(m.ResultadoAberto);
    }

    [Fact]
    public void Balloons_speed_up_after_the_4th_and_every_10th_and_come_more_often()
    {
        m.Host.RunUntil(() => m.Overlay.activeInHierarchy, 5, "the start overlay");
        // Before the tap balloons fly harmless and are not counted.
        m.Host.RunUntil(() => Fabrica.transform.childCount > 0, 1, "a first balloon");
        Assert.False(NoAr()[0].GetComponent<Collider2D>().enabled);
        m.IniciaTurno();
        var velocidades = new List<float>();
        var vistas = new HashSet<(BexigasMovimento, int)>();
        m.Host.RunUntil(() =>
        {
            foreach (var b in NoAr())
                if (b != null && b.GetComponent<Collider2D>().enabled && vistas.Add((b, b.Voo))) velocidades.Add(b.Configuracao.Speed);
            return velocidades.Count >= 11;
        }, 30, "eleven balloons");
        Assert.Equal(8f, velocidades[3]);
        Assert.Equal(9f, velocidades[4]);
        Assert.Equal(9f, velocidades[9]);
        Assert.Equal(10f, velocidades[10]);
        Assert.Equal(Fabrica.timeCriacaoInicial - BexigasFactory.TEMPO_CRIACAO, Fabrica.timeCriacao, 4);
    }

    [Theory]
    [InlineData(false, BexigasFactory.LADO.ESQUERDO, "gatilho_bexiga_dano_d")]
    [InlineData(true, BexigasFactory.LADO.ESQUERDO, "gatilho_bexiga_dano_e")]
    [InlineData(false, BexigasFactory.LADO.DIREITO, "gatilho_bexiga_dano_d")]
    [InlineData(true, BexigasFactory.LADO.DIREITO, "gatilho_bexiga_dano_d")]
    public void A_body_hit_knocks_the_character_by_its_guard_and_the_balloons_side(bool defendendo, BexigasFactory.LADO lado, string gatilho)
    {
        m.IniciaTurno();
        var anim = Instancias.PersonagemAnimado.animatorMiniGame;
        if (defendendo) Ctl.BotaoDireito();
        anim.ResetTrigger(gatilho);
        Ctl.CollisionDano(lado, Vector3.Zero);
        Assert.True(anim.IsTriggerSet(gatilho) || anim.GetCurrentStateName() == gatilho.Replace("gatilho_bexiga_", ""));
        Assert.Equal(BexigasController.ESTADO.PARADO, Ctl.Estado);
        Assert.Equal(0, m.Jogando.Pontos);
    }

    [Fact]
    public void A_balloon_back_from_the_reserve_faces_its_side_and_bursts_again()
    {
        m.IniciaTurno();
        var vistos = new List<(BexigasFactory.LADO lado, float escala)>();
        m.Host.RunUntil(() =>
        {
            foreach (var b in NoAr())
                if (b != null && b.Voo >= 2) vistos.Add((b.Configuracao.Lado, b.transform.localScale.X));
            return vistos.Exists(v => v.lado == BexigasFactory.LADO.DIREITO) && vistos.Exists(v => v.lado == BexigasFactory.LADO.ESQUERDO);
        }, 40, "balloons of both sides back from the reserve");
        Assert.All(vistos, v => Assert.Equal(v.lado == BexigasFactory.LADO.DIREITO, v.escala < 0f));
        var b = NoAr().First(x => x.Voo >= 2);
        int antes = m.Jogando.Pontos;
        b.OnTriggerEnter2D(Instancias.PersonagemAnimado.escudoBexigas.GetComponent<Collider2D>());
        Assert.Equal(antes + 1, m.Jogando.Pontos);
    }

    [Fact]
    public void Bursts_go_half_a_second_after_each_was_made_oldest_first()
    {
        m.IniciaTurno();
        Ctl.CollisionEscudo(new Vector3(-1f, 0f, 0f));
        m.Host.RunSeconds(0.2f);
        Ctl.CollisionEscudo(new Vector3(1f, 0f, 0f));
        Assert.Equal(2, Ctl.transform.childCount);
        var velho = Ctl.transform.GetChild(0).gameObject;
        m.Host.RunSeconds(0.35f);
        Assert.Equal(1, Ctl.transform.childCount);
        // Gone from the field, switched off in the reserve until the next burst.
        Assert.False(velho.activeInHierarchy);
        Assert.NotSame(Ctl.transform, velho.transform.parent);
        m.Host.RunSeconds(0.2f);
        Assert.Equal(0, Ctl.transform.childCount);
        Assert.Equal(2, m.Jogando.Pontos);
    }

    [Fact]
    public void The_give_up_question_freezes_the_balloons_and_no_resumes_without_resetting_the_ramp()
    {
        m.IniciaTurno();
        m.Host.RunSeconds(4f);
        m.Mgm.QuerDesistir();
        m.Host.RunFrames(2);
        int n = Fabrica.transform.childCount;
        Assert.True(n > 0);
        var b = NoAr()[0];
        var pos = b.transform.position;
        m.Host.RunSeconds(2f);
        Assert.Equal(n, Fabrica.transform.childCount);
        Assert.Equal(pos, b.transform.position);
        float velocidade = Fabrica.velocidade;
        m.Host.Tap(UiLocator.ScreenCenter(m.Obj("CanvasMinigame/Popups/Desiste/Painel/Nao")));
        m.Host.RunSeconds(1f);
        Assert.NotEqual(pos, b == null ? pos + Vector3.One : b.transform.position);
        Assert.Equal(velocidade, Fabrica.velocidade);
        Assert.True(Fabrica.IsFabricaAberta);
    }

    [Fact]
    public void Time_out_waits_for_the_last_balloon_and_blocks_made_meanwhile_score()
    {
        m.IniciaTurno();
        var primeiro = m.Jogando;
        m.Host.RunSeconds(2.2f);
        Ctl.TimeFinish();
        m.Host.RunFrames(2);
        Assert.True(Fabrica.transform.childCount > 0);
        Assert.Same(primeiro, m.Mgm.TimeJogando);
        var jogador = BomJogador();
        m.Host.RunUntil(() => { jogador(); return m.Mgm.TimeJogando != primeiro; }, 5, "the next turn");
        Assert.Equal(0, Fabrica.transform.childCount);
        Assert.True(primeiro.Pontos > 0);
    }
}
