using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Donuts;

/// <summary>DONUTS RACE played through the headless host on the minigame bench: the lane buttons are pressed by
/// their objects, the ship (here a stand-in of the avatar's lane states) follows the lane, donuts fly.</summary>
[Collection("Game")]
public class DonutsRaceTests
{
    static float NaveX => Instancias.PersonagemAnimado.NaveDonuts.transform.position.X;

    static MesaMinigame Mesa(int seed = 7) => new(Enuns.MiniGame.DONUTS, seed);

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

    static void Aperta(MesaMinigame m, string botao) => m.Host.Tap(m.Host.Find("BotoesDonuts/" + botao));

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
        int Turno(bool ativo) => MesaMinigame.PontosDeUmTurno(() => Mesa(), m => Joga(m, 58f, ativo));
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

        // From now on every donut sent is in another lane than the ship's (a donut is sent when it appears among
        // the factory's donuts: a new one, or one from the reserve).
        var antes = new HashSet<Transform>(Donuts(m));
        int novos = 0;
        for (int q = 0; q < 8 * 60; q++)
        {
            m.Host.RunFrame();
            var agora = new HashSet<Transform>(Donuts(m));
            foreach (var d in agora)
                if (!antes.Contains(d)) { novos++; Assert.NotEqual(0, LinhaDe(d)); }
            antes = agora;
        }
        Assert.True(novos > 10, $"only {novos} donuts came in 8 s");
        // Donuts sent while the window was open may still be caught; none later.
        int pontos = m.Time.Pontos;
        m.Host.RunSeconds(3f);
        Assert.Equal(pontos, m.Time.Pontos);
    }

    /// <summary>A donut of our own, sent from beyond the right edge along the height <paramref name="y"/>.</summary>
    static GameObject Lanca(MesaMinigame m, float y)
    {
        var f = Fabrica(m);
        var d = Object.Instantiate(f.modeloDonuts, new Vector3(CenaDonuts.InicioX, y, 0f), Quaternion.Identity, f.transform);
        d.SetActive(true);
        d.GetComponent<DonutsMovimento>().StartMove(new Vector3(CenaDonuts.FimX, y, 0f), f.velocidadeDonuts);
        return d;
    }

    /// <summary>Whether a donut sent along <paramref name="y"/> is caught: it flies until it is gone or well past.</summary>
    static bool Pega(MesaMinigame m, float y)
    {
        int antes = m.Time.Pontos;
        var d = Lanca(m, y);
        m.Host.RunUntil(() => !d.activeInHierarchy || d.transform.position.X < NaveX - 3f, 3, "the donut passing the ship");
        bool pegou = m.Time.Pontos == antes + 1;
        Assert.Equal(pegou, !d.activeInHierarchy);
        if (d.activeInHierarchy) Object.Destroy(d);
        m.Host.RunFrame();
        return pegou;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void In_every_lane_a_donut_through_the_pilots_head_or_along_the_lane_is_caught_and_the_other_lanes_pass_clear(int linha)
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        Fabrica(m).Pause();
        foreach (var d in Donuts(m).ToList()) Object.Destroy(d.gameObject);
        while (Nave(m).Indice > linha) Aperta(m, "btn_cima");
        while (Nave(m).Indice < linha) Aperta(m, "btn_baixo");
        m.Host.RunSeconds(0.6f);   // the glide is over

        var cabeca = Instancias.PersonagemAnimado.transform.Find(AvatarPrefab.Cabeca).position.Y;
        Assert.True(Pega(m, cabeca), $"a donut at head height ({cabeca}) passed through lane {linha}'s pilot");
        Assert.True(Pega(m, CenaDonuts.AlturasLinhas[linha]));
        Assert.True(Pega(m, Instancias.PersonagemAnimado.NaveDonuts.transform.position.Y));
        for (int outra = 0; outra < CenaDonuts.AlturasLinhas.Length; outra++)
            if (outra != linha) Assert.False(Pega(m, CenaDonuts.AlturasLinhas[outra]), $"lane {outra}'s donut touched lane {linha}'s figure");
    }

    [Fact]
    public void Lane_changes_stop_at_the_edges_and_only_real_moves_count_and_are_refused_before_the_tap()
    {
        using var m = Mesa();
        m.PreparaTurno();
        Nave(m).BotaoUp();   // behind the start overlay: nothing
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
        var time = m.Time;
        m.Host.RunSeconds(57f);
        Aperta(m, "btn_cima");
        m.EsperaFimDoTempo();
        Assert.NotEmpty(Donuts(m));
        Assert.Equal(0, m.Fins);
        Assert.True(m.Mgm.IsLiberado);
        // The player may still move and catch while the last donuts fly.
        Aperta(m, "btn_baixo");
        Aperta(m, "btn_cima");
        Assert.Equal(0, Nave(m).Indice);
        for (int q = 0; q < 5 * 60 && m.Fins == 0; q++) m.Quadro();
        Assert.Equal(1, m.Fins);
        Assert.Empty(Donuts(m));
        Assert.Equal(1, Nave(m).Indice);
        Assert.False(Nave(m).IsPlayerActive);
        Assert.NotSame(time, m.Time);
        m.Quadros(3f);
        Assert.Equal(1, m.Fins);
        // The ship is back in the middle lane on screen too (it bobs a little while it hovers).
        Assert.InRange(Instancias.PersonagemAnimado.NaveDonuts.transform.position.Y, CenaDonuts.AlturaNave(1) - 0.1f, CenaDonuts.AlturaNave(1) + 0.1f);
    }

    [Fact]
    public void A_pause_freezes_the_donuts_and_stops_new_ones_and_going_on_resumes_both()
    {
        using var m = Mesa();
        m.PreparaTurno();
        m.Toque();
        m.Host.RunSeconds(1.5f);
        m.Pausa();
        var antes = Donuts(m).Select(d => (d, d.position)).ToList();
        Assert.NotEmpty(antes);
        m.Host.RunSeconds(2f);
        Assert.Equal(antes.Count, Donuts(m).Count());
        foreach (var (d, p) in antes) Assert.Equal(p, d.position);

        m.Continua();
        foreach (var (d, p) in antes) if (d != null) Assert.NotEqual(p, d.position);
        m.Host.RunSeconds(1f);
        Assert.Contains(Donuts(m), d => !antes.Any(a => a.d == d));
    }
}
