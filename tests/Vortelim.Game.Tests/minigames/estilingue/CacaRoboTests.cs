using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Estilingue;

/// <summary>CAÇA ROBÔ played through the headless host on the minigame bench: the pointer is pressed, dragged and
/// released at screen points; the avatar's shooting loop is stood in for by a clock that fires its event.</summary>
[Collection("Game")]
public class CacaRoboTests
{
    static MesaMinigame Mesa() => new(Enuns.MiniGame.ESTILINGUE);

    /// <summary>No robot comes and none is left: the field is the test's own.</summary>
    static void CampoVazio(MesaMinigame m)
    {
        Fabrica(m).GetComponent<MonsterFactory>().SetStatusFabrica(false);
        for (int i = 0; i < Fabrica(m).childCount; i++) Object.Destroy(Fabrica(m).GetChild(i).gameObject);
        m.Host.RunFrame();
    }

    static BallSpawner Spawner(MesaMinigame m) => (BallSpawner)m.Controller;
    static Transform Lancador(MesaMinigame m) => m.Host.Find("Estilingue/estilingue").transform;
    static Transform Fabrica(MesaMinigame m) => m.Host.Find("Estilingue/Fabrica").transform;
    static int Bolas() => Object.FindObjectsOfType<BolaLancada>().Count;

    static List<Transform> Robos(MesaMinigame m)
    {
        var f = Fabrica(m);
        var l = new List<Transform>();
        for (int i = 0; i < f.childCount; i++) if (f.GetChild(i).gameObject.activeSelf) l.Add(f.GetChild(i));
        return l;
    }

    /// <summary>The screen point at <paramref name="graus"/> around the launcher, 300 px away.</summary>
    static Vector2 EmVolta(MesaMinigame m, float graus)
    {
        var c = MesaMinigame.Tela(Lancador(m).position);
        float r = graus * MathF.PI / 180f;
        return c + new Vector2(MathF.Cos(r), MathF.Sin(r)) * 300f;
    }

    static float Angulo(Transform t)
    {
        float z = t.eulerAngles.Z % 360f;
        return z < 0 ? z + 360f : z;
    }

    /// <summary>Presses along the launcher's resting aim, so the aim then follows the pointer's own direction.</summary>
    static void Segura(MesaMinigame m)
    {
        var p = EmVolta(m, CenaEstilingue.AnguloRepouso);
        m.Host.PointerMove(p);
        m.Host.PointerDown(p);
        m.Host.RunFrame();
    }

    [Fact]
    public void A_player_who_holds_and_aims_at_the_robots_scores_clearly_more_than_one_who_does_nothing()
    {
        int Turno(bool ativo) => MesaMinigame.PontosDeUmTurno(Mesa, m =>
        {
            if (ativo) Segura(m);
            for (int q = 0; q < 58 * 60; q++)
            {
                if (ativo)
                {
                    var origem = Lancador(m).position;
                    Transform alvo = null;
                    foreach (var r in Robos(m))
                        if (r.position.X < 10.5f && r.position.X > origem.X + 2f && (alvo == null || r.position.X < alvo.position.X)) alvo = r;
                    if (alvo != null)
                    {
                        // Aim a little ahead of the robot and above it, for its glide and the stone's fall.
                        var d = alvo.position + new Vector3(-1.2f, 0.4f, 0f) - origem;
                        m.Host.PointerMove(EmVolta(m, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI));
                    }
                }
                m.Host.RunFrame();
            }
        });
        int bom = Turno(true), parado = Turno(false);
        Assert.Equal(0, parado);
        Assert.True(bom >= 25, $"the aiming player hit only {bom} robots");
    }

    [Fact]
    public void The_aim_hint_shows_after_three_idle_seconds_goes_at_the_press_and_comes_back_for_the_next_player()
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        var gesto = Object.FindObjectOfType<DicaEstilingue>();
        m.Host.RunSeconds(2.5f);
        Assert.False(gesto.dica.Visivel);
        m.Host.RunSeconds(0.8f);
        Assert.True(gesto.dica.Visivel);

        // The give-up question stops the game: the hint fades away under it, and waits anew once play goes on.
        m.Pausa();
        m.Host.RunFrames(20);
        Assert.False(gesto.dica.Visivel);
        m.Continua();
        m.Host.RunSeconds(2f);
        Assert.False(gesto.dica.Visivel);
        m.Host.RunSeconds(1.5f);
        Assert.True(gesto.dica.Visivel);

        // The hint presses beside the slingshot and drags up round it: a child who copies it aims higher and shoots.
        gesto.Pontos(out var de, out var ate);
        var lancador = MesaMinigame.Tela(Lancador(m).position);
        Assert.True(de.X > lancador.X && ate.X > lancador.X && ate.Y > de.Y, $"{de} -> {ate} around {lancador}");
        float antes = Angulo(Lancador(m));
        m.Host.PointerMove(de);
        m.Host.PointerDown(de);
        m.Host.RunFrame();
        for (int i = 1; i <= 20; i++)
        {
            m.Host.PointerMove(Vector2.Lerp(de, ate, i / 20f));
            m.Host.RunFrame();
        }
        Assert.True(Angulo(Lancador(m)) > antes + 20f, $"the slingshot turned from {antes} to {Angulo(Lancador(m))}");
        Assert.True(Spawner(m).IsAnimando);
        m.Host.RunSeconds(0.3f);
        Assert.False(gesto.dica.Visivel);
        m.Host.PointerUp(ate);
        m.Host.RunSeconds(6f);
        Assert.False(gesto.dica.Visivel);                    // this player knows now

        m.Mgm.MiniGameFinish();
        m.PreparaTurno();
        m.Toque();
        m.Host.RunSeconds(3.3f);
        Assert.True(gesto.dica.Visivel);                     // the other team's player may not
    }

    [Fact]
    public void One_stone_through_three_robots_scores_three_and_flies_on()
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        CampoVazio(m);
        var spawn = m.Host.Find("Estilingue/estilingue/Spawner").transform.position;
        var modelo = m.Host.Find("Estilingue/Modelos/robo", includeInactive: true);
        float r = CenaEstilingue.AnguloRepouso * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        foreach (float dist in new[] { 2.5f, 4.5f, 6.5f })
        {
            var robo = Object.Instantiate(modelo, spawn + dir * dist, Quaternion.Identity, Fabrica(m));
            var alien = robo.GetComponent<AlienMove>();
            alien.velMin = alien.velMax = 0f;   // they hold still in the stone's way
            alien.Listener = Fabrica(m).GetComponent<MonsterFactory>();
        }
        m.Host.RunFrame();
        Assert.Equal(3, Robos(m).Count);

        m.Host.RunSeconds(0.6f);
        Instancias.PersonagemAnimado.ExecutaEventoAnimacao();
        m.Host.RunSeconds(0.45f);
        Assert.Equal(3, m.Time.Pontos);
        Assert.Empty(Robos(m));
        Assert.Equal(1, Bolas());
    }

    [Fact]
    public void Two_animation_events_300_ms_apart_fire_one_stone_and_one_600_ms_later_fires_the_next()
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        m.Host.RunSeconds(0.6f);
        Instancias.PersonagemAnimado.ExecutaEventoAnimacao();
        m.Host.RunSeconds(0.3f);
        Instancias.PersonagemAnimado.ExecutaEventoAnimacao();
        m.Host.RunFrame();
        Assert.Equal(1, Bolas());
        m.Host.RunSeconds(0.3f);
        Instancias.PersonagemAnimado.ExecutaEventoAnimacao();
        m.Host.RunFrame();
        Assert.Equal(2, Bolas());
    }

    [Fact]
    public void Shooting_needs_a_running_turn_and_an_event_after_the_turn_stops_the_loop()
    {
        using var m = Mesa();
        m.PreparaTurno();
        Spawner(m).OnPointerDown(null);   // behind the start overlay
        Assert.False(Spawner(m).IsAnimando);

        m.Toque();
        CampoVazio(m);
        Segura(m);
        Assert.True(Spawner(m).IsAnimando);
        m.Host.RunSeconds(1f);
        Assert.True(Bolas() >= 1);   // the avatar's shooting loop fires
        foreach (var b in Object.FindObjectsOfType<BolaLancada>()) Object.Destroy(b.gameObject);
        m.Pausa();
        Instancias.PersonagemAnimado.ExecutaEventoAnimacao();
        Assert.False(Spawner(m).IsAnimando);
        Assert.Equal(0, Bolas());
    }

    [Theory]
    [InlineData(30f, CenaEstilingue.AnguloRepouso + 30f)]
    [InlineData(-20f, CenaEstilingue.AnguloRepouso - 20f)]
    [InlineData(80f, 90f)]
    [InlineData(-70f, 0f)]
    public void The_launcher_turns_with_the_pointer_around_it_within_horizontal_and_straight_up(float giro, float esperado)
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        var seta = m.Host.Find("Estilingue/estilingue/seta_mira").GetComponent<SpriteRenderer>();
        Assert.Equal(0f, seta.color.a);
        // Pressed away from the aim: only the pointer's turn since the press counts.
        float inicio = CenaEstilingue.AnguloRepouso + 25f;
        m.Host.PointerMove(EmVolta(m, inicio));
        m.Host.PointerDown(EmVolta(m, inicio));
        m.Host.RunFrame();
        Assert.Equal(CenaEstilingue.AnguloRepouso, Angulo(Lancador(m)), 2);
        Assert.Equal(1f, seta.color.a);
        for (int i = 1; i <= 10; i++)
        {
            m.Host.PointerMove(EmVolta(m, inicio + giro * i / 10f));
            m.Host.RunFrame();
        }
        Assert.Equal(esperado, Angulo(Lancador(m)), 2);

        m.Host.PointerUp(EmVolta(m, inicio + giro));
        m.Host.RunFrame();
        Assert.Equal(CenaEstilingue.AnguloRepouso, Angulo(Lancador(m)), 2);
        Assert.Equal(0f, seta.color.a);
    }

    [Fact]
    public void The_turn_ends_once_after_the_last_robot_is_gone()
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        m.EsperaFimDoTempo();
        Assert.NotEmpty(Robos(m));
        m.Quadros(0.5f);
        Assert.Equal(0, m.Fins);
        Assert.True(m.Mgm.IsLiberado);
        for (int q = 0; q < 20 * 60 && m.Fins == 0; q++) m.Quadro();
        Assert.Equal(1, m.Fins);
        Assert.Equal(0, Fabrica(m).childCount);
        Assert.False(Fabrica(m).GetComponent<MonsterFactory>().IsFabricaAberta);
        m.Quadros(2f);
        Assert.Equal(1, m.Fins);
    }

    [Fact]
    public void A_pause_freezes_the_robots_and_stops_new_ones_and_going_on_resumes_both()
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        m.Host.RunSeconds(3f);
        m.Pausa();
        var antes = Robos(m).Select(r => (r, r.position)).ToList();
        Assert.NotEmpty(antes);
        m.Host.RunSeconds(2f);
        Assert.Equal(antes.Count, Robos(m).Count);
        foreach (var (r, p) in antes) Assert.Equal(p, r.position);

        m.Continua();
        foreach (var (r, p) in antes) if (r != null) Assert.NotEqual(p, r.position);
        m.Host.RunSeconds(2f);
        Assert.Contains(Robos(m), r => !antes.Any(a => a.r == r));
    }
}
