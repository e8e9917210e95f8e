using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Donuts;

/// <summary>DONUTS RACE played through the headless host on the minigame bench: the lane buttons are pressed by
/// their objects, the ship (here a stand-in of the avatar's lane states) follows the lane, donuts fly.</summary>
[Collection("Game")]
public class DonutsRaceTests
{
    const float NaveX = -6f;

    /// <summary>Stands in for the avatar's lane animation: the ship sits at the height of the controller's lane.</summary>
    sealed class NaveNaPista : Behaviour
    {
        public override void Update()
        {
            var c = Object.FindObjectOfType<NaveController>();
            if (c == null) return;
            transform.position = new Vector3(NaveX, CenaDonuts.AlturasLinhas[c.Indice], 0f);
        }
    }

    static MesaMinigame Mesa(int seed = 7) => new(Cenas.Donuts, avatar =>
    {
        var nave = new GameObject("naveDonuts");
        nave.transform.SetParent(avatar, false);
        nave.transform.position = new Vector3(NaveX, CenaDonuts.AlturasLinhas[1], 0f);
        nave.AddComponent<BoxCollider2D>().size = new Vector2(2.2f, 1.1f);
        nave.AddComponent<NaveMovimento>();
        Kit.Som(nave, "donut_chomp");
        nave.AddComponent<NaveNaPista>();
    }, seed);

    static NaveController Nave(MesaMinigame m) => (NaveController)m.Controller;
    static DonutsFactory Fabrica(MesaMinigame m) => Nave(m).factory;

    static IEnumerable<Transform> Donuts(MesaMinigame m)
    {
        var f = Fabrica(m).transform;
        for (int i = 0; i < f.childCount; i++) yield return f.GetChild(i);
    }

    static int LinhaDe(Transform donut)
    {
        int melhor = 0;
        for (int i = 1; i < CenaDonuts.AlturasLinhas.Length; i++)
            if (MathF.Abs(donut.position.Y - CenaDonuts.AlturasLinhas[i]) < MathF.Abs(donut.position.Y - CenaDonuts.AlturasLinhas[melhor])) melhor = i;
        return melhor;
    }

    static void Aperta(MesaMinigame m, string botao) => m.Host.Tap(UiLocator.ScreenCenter(m.Host.Find("BotoesDonuts/" + botao)));

    /// <summary>Plays <paramref name="segundos"/> of a running turn: a good player steers to the nearest donut coming.</summary>
    static void Joga(MesaMinigame m, float segundos, bool ativo)
    {
        int quadros = (int)(segundos * 60);
        for (int q = 0; q < quadros;)
        {
            if (ativo)
            {
                Transform alvo = null;
                foreach (var d in Donuts(m))
                    if (d.gameObject.activeSelf && d.position.X > NaveX - 0.5f && (alvo == null || d.position.X < alvo.position.X)) alvo = d;
                if (alvo != null && LinhaDe(alvo) != Nave(m).Indice)
                {
                    Aperta(m, LinhaDe(alvo) < Nave(m).Indice ? "btn_cima" : "btn_baixo");
                    q += 2;
                    continue;
                }
            }
            m.Host.RunFrame();
            q++;
        }
    }

    [Fact]
    public void A_player_who_steers_to_the_donuts_scores_clearly_more_than_one_who_does_nothing()
    {
        int Turno(bool ativo)
        {
            using var m = Mesa();
            m.PreparaTurno();
            m.Host.RunSeconds(1f);
            m.Toque();
            Joga(m, 60f, ativo);
            return m.Time.Pontos;
        }
        int bom = Turno(true), parado = Turno(false);
        Assert.Equal(0, parado);
        Assert.True(bom >= 40, $"the steering player caught only {bom} donuts");
    }

    [Fact]
    public void An_idle_player_gets_no_donut_in_the_ships_lane_and_the_window_closes_after_five_seconds()
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        Aperta(m, "btn_cima");
        Assert.True(Nave(m).IsPlayerActive);
        m.Host.RunSeconds(4.9f);
        Assert.True(Nave(m).IsPlayerActive);
        m.Host.RunSeconds(0.2f);
        Assert.False(Nave(m).IsPlayerActive);

        // From now on every new donut is in another lane than the ship's.
        var vistos = new HashSet<Transform>();
        foreach (var d in Donuts(m)) vistos.Add(d);
        int novos = 0;
        for (int q = 0; q < 8 * 60; q++)
        {
            m.Host.RunFrame();
            foreach (var d in Donuts(m))
                if (vistos.Add(d)) { novos++; Assert.NotEqual(0, LinhaDe(d)); }
        }
        Assert.True(novos > 10, $"only {novos} donuts came in 8 s");
        // Donuts sent while the window was open may still be caught; none later.
        int pontos = m.Time.Pontos;
        m.Host.RunSeconds(3f);
        Assert.Equal(pontos, m.Time.Pontos);
    }

    [Fact]
    public void Lane_changes_stop_at_the_edges_and_only_real_moves_count_and_are_refused_before_the_tap()
    {
        using var m = Mesa();
        m.PreparaTurno();
        Aperta(m, "btn_cima");   // behind the start overlay: nothing
        Assert.Equal(1, Nave(m).Indice);
        Assert.False(Nave(m).IsPlayerActive);
        m.Toque();
        Aperta(m, "btn_cima");
        Aperta(m, "btn_cima");
        Assert.Equal(0, Nave(m).Indice);
        Aperta(m, "btn_baixo");
        Aperta(m, "btn_baixo");
        Aperta(m, "btn_baixo");
        Assert.Equal(2, Nave(m).Indice);
    }

    [Fact]
    public void The_turn_ends_once_after_the_last_donut_and_the_ship_returns_to_the_middle_lane()
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        Aperta(m, "btn_cima");
        m.Host.RunSeconds(2f);
        Assert.NotEmpty(Donuts(m));
        m.FimDoTempo();
        Assert.Equal(0, m.Manager.Fins);
        // The player may still move while the last donuts fly.
        Aperta(m, "btn_baixo");
        Aperta(m, "btn_cima");
        Assert.Equal(0, Nave(m).Indice);
        m.Host.RunUntil(() => m.Manager.Fins > 0, 5, "the end of the turn");
        Assert.Empty(Donuts(m));
        Assert.Equal(1, Nave(m).Indice);
        Assert.False(Nave(m).IsPlayerActive);
        m.Manager.Libera(true);
        m.Host.RunSeconds(3f);
        Assert.Equal(1, m.Manager.Fins);
        Assert.Empty(Donuts(m));
    }

    [Fact]
    public void A_pause_freezes_the_donuts_and_stops_new_ones_and_going_on_resumes_both()
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        m.Host.RunSeconds(1.5f);
        m.Pausa();
        UnityTime.Stop();
        var antes = Donuts(m).Select(d => (d, d.position)).ToList();
        Assert.NotEmpty(antes);
        m.Host.RunSeconds(2f);
        Assert.Equal(antes.Count, Donuts(m).Count());
        foreach (var (d, p) in antes) Assert.Equal(p, d.position);

        UnityTime.Go();
        m.Host.RunSeconds(0.1f);
        // Closed factory with time running again: the donuts in flight move on, no new ones come.
        foreach (var (d, p) in antes) if (d != null) Assert.NotEqual(p, d.position);
        var emVoo = new HashSet<Transform>(Donuts(m));
        m.Host.RunSeconds(1f);
        Assert.All(Donuts(m), d => Assert.Contains(d, emVoo));
        m.Continua();
        m.Host.RunSeconds(1f);
        Assert.Contains(Donuts(m), d => !emVoo.Contains(d));
    }

    /// <summary>The give-up popup stops game time; its answers start it again.</summary>
    static class UnityTime
    {
        public static void Stop() => Vortelim.Engine.Time.timeScale = 0f;
        public static void Go() => Vortelim.Engine.Time.timeScale = 1f;
    }
}
