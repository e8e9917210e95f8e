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

    Transform BolaNaMao => Instancias.PersonagemAnimado.transform.Find(AvatarPrefab.Bola);

    /// <summary>A point of the ball the avatar holds, on its far side from the ball that flies, so that a press
    /// there lands on the hand's ball alone.</summary>
    Vector2 NaMao()
    {
        var mao = BolaNaMao.position;
        var fora = Vector3.Normalize(mao - Bola.transform.position);
        return Tela(mao + fora * 0.12f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_from_either_ball_throws_the_ball_and_a_drag_copied_from_the_hint_scores(bool daMao)
    {
        m.IniciaTurno();
        m.Host.RunSeconds(3.2f);
        var gesto = Object.FindObjectOfType<DicaArremesso>();
        Assert.True(gesto.dica.Visivel);
        gesto.Pontos(out var de, out var ate);
        Assert.Equal(Tela(Bola.transform.position), de);
        var inicio = daMao ? NaMao() : de;
        var alvo = EventSystem.current.RaycastWorld(inicio).gameObject;
        Assert.Equal(daMao ? "BolaMao" : "bola_basquete", alvo.name);

        m.Host.PointerMove(inicio);
        m.Host.PointerDown(inicio);
        m.Host.RunFrame();
        m.Host.RunSeconds(0.3f);
        Assert.False(gesto.dica.Visivel);                 // the hint goes at the press
        m.Host.Drag(inicio, ate);
        m.Host.RunUntil(() => Bola.BolaLancada, 2, "the throw");
        m.Host.RunUntil(() => !Bola.BolaLancada, 5, "the ball back");
        Assert.Equal(1, m.Jogando.Pontos);

        // The child knows now: the hint stays away for the rest of the turn.
        m.Host.RunSeconds(6f);
        Assert.False(gesto.dica.Visivel);
    }

    [Fact]
    public void The_dotted_preview_shows_from_the_first_pixel_of_a_drag_and_a_press_let_go_unmoved_throws_nothing()
    {
        m.IniciaTurno();
        var b = Tela(Bola.transform.position);
        var pontos = Object.FindObjectOfType<PathPredictor>().Pontos;
        m.Host.PointerMove(b);
        m.Host.PointerDown(b);
        m.Host.RunFrame();
        Assert.True(pontos.All(p => !p.GetComponent<Renderer>().enabled));
        m.Host.PointerMove(b + new Vector2(1, 1));
        m.Host.RunFrame();
        Assert.True(pontos.All(p => p.GetComponent<Renderer>().enabled));
        m.Host.PointerMove(b);
        m.Host.PointerUp(b);
        m.Host.RunSeconds(1f);
        Assert.False(Bola.BolaLancada);
        Assert.True(pontos.All(p => !p.GetComponent<Renderer>().enabled));
        // Nothing was thrown, so the child still needs the throw hint: it comes after the usual wait.
        var dica = Object.FindObjectOfType<DicaArremesso>().dica;
        Assert.False(dica.Visivel);
        m.Host.RunSeconds(2.5f);
        Assert.True(dica.Visivel);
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
