using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Basquete;

/// <summary>BASKELUA on the real minigame screen: drags aimed at the hoop against no throws; the preview; the hoop's
/// spots; one point per throw; the end of the turn waiting for the ball.</summary>
[Collection("Game")]
public class BolaTests : IDisposable
{
    readonly MundoMinigames m = new(Enuns.MiniGame.BASQUETE);

    public void Dispose() => m.Dispose();

    Bola Bola => Object.FindObjectOfType<Bola>();
    Basket Cesta => Object.FindObjectOfType<Basket>();
    Camera Cam => Camera.main;

    Vector2 Tela(Vector3 mundo)
    {
        var p = Cam.WorldToScreenPoint(mundo);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The drag that sends the ball through the ring, coming down, in 0.8 s of flight.</summary>
    void ArremessaNaCesta()
    {
        var b = Bola.transform.position;
        var aro = Cesta.transform.position + new Vector3(0f, -0.42f * 0.9f, 0f);
        float g = Physics2D.gravity.Length() * Bola.potenciaLcto * Bola.potenciaLcto;
        const float T = 0.8f;
        var v = new Vector2((aro.X - b.X) / T, (aro.Y - b.Y + 0.5f * g * T * T) / T);
        var d = v / (Bola.potenciaPredictor * Bola.potenciaLcto);
        m.Host.Drag(Tela(b), Tela(b + new Vector3(d, 0f)));
    }

    [Fact]
    public void Drags_aimed_at_the_hoop_score_for_the_team_playing_and_no_throws_score_nothing()
    {
        m.IniciaTurno();
        var primeiro = m.Jogando;
        var segundo = m.Outro;
        m.JogaAteFim(() => { if (!Bola.BolaLancada) ArremessaNaCesta(); }, Bola.TEMPO_RODADA + 5);
        Assert.True(primeiro.Pontos >= 10, $"{primeiro.Pontos} baskets");
        Assert.Equal(0, segundo.Pontos);
        Assert.Equal(MiniGameManager.Round.TIME2, m.Mgm.RoundAtual);
        Assert.False(m.ResultadoAberto);

        m.IniciaTurno();
        m.JogaAteFim(null, Bola.TEMPO_RODADA + 5);
        Assert.Equal(0, segundo.Pontos);
        Assert.True(m.ResultadoAberto);
    }

    [Fact]
    public void The_preview_of_a_two_unit_drag_right_starts_one_unit_right_and_a_little_below_the_ball()
    {
        m.IniciaTurno();
        var b = Bola.transform.position;
        m.Host.PointerDown(Tela(b));
        m.Host.RunFrame();
        m.Host.PointerMove(Tela(b + new Vector3(1f, 0f, 0f)));
        m.Host.RunFrame();
        m.Host.PointerMove(Tela(b + new Vector3(2f, 0f, 0f)));
        m.Host.RunFrame();
        var pontos = Object.FindObjectOfType<PathPredictor>().Pontos;
        Assert.Equal(10, pontos.Count);
        var p0 = pontos[0].transform.position;
        Assert.Equal(b.X + 1f, p0.X, 2);
        Assert.Equal(b.Y - 0.049f, p0.Y, 2);
        Assert.Equal(2f, p0.Z);
        Assert.True(pontos.All(p => p.GetComponent<Renderer>().enabled));
        Assert.True(pontos[9].transform.position.Y < pontos[0].transform.position.Y);
        // The give-up question clears the preview.
        m.Host.PointerUp(Tela(b + new Vector3(2f, 0f, 0f)));
        m.Mgm.QuerDesistir();
        m.Host.RunFrames(2);
        Assert.True(pontos.All(p => !p.GetComponent<Renderer>().enabled));
    }

    [Fact]
    public void The_gravity_makes_the_real_flight_follow_the_preview()
    {
        m.IniciaTurno();
        ArremessaNaCesta();
        m.Host.RunUntil(() => Bola.BolaLancada, 2, "the throw");
        Assert.Equal(Bola.potenciaLcto * Bola.potenciaLcto, Bola.GetComponent<Rigidbody2D>().gravityScale, 2);
    }

    [Fact]
    public void A_throw_scores_at_most_once_and_the_hoop_never_stays_on_its_spot()
    {
        m.IniciaTurno();
        var aro = Cesta.GetComponent<Collider2D>();
        ArremessaNaCesta();
        m.Host.RunUntil(() => Bola.BolaLancada, 2, "the throw");
        Bola.OnTriggerEnter2D(aro);
        Bola.OnTriggerEnter2D(aro);
        Assert.Equal(1, m.Jogando.Pontos);
        var antes = Cesta.transform.position;
        int spot = Cesta.lastIndex;
        m.Host.RunUntil(() => !Bola.BolaLancada, 5, "the ball back");
        Assert.Equal(1, m.Jogando.Pontos);
        Assert.NotEqual(spot, Cesta.lastIndex);
        Assert.NotEqual(antes, Cesta.transform.position);

        for (int i = 0; i < 200; i++)
        {
            int ultimo = Cesta.lastIndex;
            Cesta.ChangePosition();
            Assert.NotEqual(ultimo, Cesta.lastIndex);
            Assert.InRange(Cesta.lastIndex, 0, 8);
        }
    }

    [Fact]
    public void Time_out_with_the_ball_in_the_air_ends_the_turn_once_the_ball_is_back_and_its_basket_counts()
    {
        m.IniciaTurno();
        Instancias.TimeRound.SetListener(Bola, 1.5f);
        Instancias.TimeRound.AtivaLoop();
        var primeiro = m.Jogando;
        m.Host.RunSeconds(1.0f);
        ArremessaNaCesta();
        m.Host.RunUntil(() => Bola.BolaLancada, 2, "the throw");
        m.Host.RunUntil(() => !Instancias.TimeRound.ActiveLoop, 2, "the time-out");
        Assert.Same(primeiro, m.Mgm.TimeJogando);
        m.Host.RunUntil(() => m.Mgm.TimeJogando != primeiro, 5, "the next turn");
        Assert.False(Bola.BolaLancada);
        Assert.Equal(1, primeiro.Pontos);
        Assert.False(m.ResultadoAberto);
    }
}
