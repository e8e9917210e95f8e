using Vortelim.Game;

namespace Vortelim.Game.Tests.Match;

/// <summary>The turn clock, the clock face and the persisted countdown, each on a small object of its own.</summary>
[Collection("Game")]
public class RelogiosTests : IDisposable
{
    sealed class Ouvinte : TimeRound.ITimeRoundListener
    {
        public int fins;
        public void TimeFinish() => fins++;
    }

    readonly string dir = GameWorld.NewDataDir();
    GameWorld world;

    public RelogiosTests()
    {
        world = new GameWorld(dataDir: dir);
        world.Start();
    }

    public void Dispose()
    {
        ContadorTempo.relogio = null;
        world.Dispose();
        GameWorld.DeleteDir(dir);
    }

    HeadlessHost Host => world.Host;

    (TimeRound relogio, Text label) NovoTimeRound()
    {
        // Wired while switched off, as a scene builder would, so it wakes with its fields set.
        var canvas = Kit.Canvas("C");
        canvas.SetActive(false);
        var label = Kit.Texto("T", canvas.transform, "", 40, Kit.Centro, Vector2.Zero, new Vector2(200, 80));
        var tr = canvas.AddComponent<TimeRound>();
        tr.txtRelogio = label;
        tr.fundoRelogio = Kit.Imagem("F", canvas.transform, null, Kit.Centro, Vector2.Zero, new Vector2(10, 10));
        canvas.SetActive(true);
        Host.RunFrame();
        return (tr, label);
    }

    [Fact]
    public void The_turn_clock_counts_game_time_in_whole_seconds_and_finishes_once()
    {
        var (tr, label) = NovoTimeRound();
        Assert.Equal("0:00", label.text);           // no turn length until a controller sets one
        var ouvinte = new Ouvinte();
        tr.SetListener(ouvinte, 60);
        Assert.Equal("1:00", label.text);
        tr.AtivaLoop();
        Host.RunFrame();
        Assert.Equal("0:59", label.text);

        tr.SetListener(ouvinte, 40);
        Assert.Equal("0:40", label.text);
        Assert.False(tr.ActiveLoop);
        tr.AtivaLoop();
        Host.RunSeconds(0.5f);
        Assert.Equal("0:39", label.text);

        tr.SetCorTimer(Util.HexToColor(TimeJogadores.CorVermelho));
        Assert.Equal(Util.HexToColor(TimeJogadores.CorVermelho), label.color);
        Assert.Equal(Util.HexToColor(TimeJogadores.CorVermelho), tr.fundoRelogio.color);

        // Pausing keeps the time left exactly, however long the pause.
        Host.RunUntil(() => tr.ContTime <= 12.7f, 40);
        tr.PauseTime();
        float restante = tr.ContTime;
        Host.RunSeconds(0.5f);
        tr.Continue();
        Assert.Equal(restante, tr.ContTime);

        Host.RunUntil(() => ouvinte.fins > 0, 15);
        Assert.Equal(1, ouvinte.fins);
        Assert.Equal(0f, tr.ContTime);
        Assert.False(tr.ActiveLoop);
        Assert.Equal("0:00", label.text);
        Host.RunSeconds(1f);
        Assert.Equal(1, ouvinte.fins);

        tr.ResetTime();
        Assert.Equal("0:40", label.text);
        Assert.False(tr.ActiveLoop);
    }

    [Theory]
    [InlineData(0f, 0f, true, 3.14f)]       // no sweep: the full face, standing still
    [InlineData(10f, 5f, false, 0f)]        // shrinking over 10 s, half-way
    [InlineData(10f, 5f, true, 0f)]         // growing over 10 s, half-way
    [InlineData(4f, 9f, true, 3.14f)]       // a finished sweep stays full
    [InlineData(4f, 9f, false, -3.14f)]     // and a finished shrink stays empty
    public void The_clock_face_sweeps_its_sector(float total, float segundos, bool cresce, float angulo)
    {
        var canvas = Kit.Canvas("C");
        canvas.SetActive(false);
        var img = Kit.Imagem("Face", canvas.transform, null, Kit.Centro, Vector2.Zero, new Vector2(100, 100));
        var antigo = new Material("antigo");
        img.material = antigo;
        var r = img.gameObject.AddComponent<Relogio>();
        r.spriteAnimacao = img;
        r.timeTotal = total;
        r.incremetar = cresce;
        canvas.SetActive(true);
        Host.RunFrame();
        Assert.NotSame(antigo, img.material);
        Assert.True(img.TryGetPie(out _, out _, out _));
        Host.RunSeconds(segundos);
        Assert.Equal(angulo, r.Angle, 0.08f);
        Assert.Equal(total == 0f ? 0f : Mathf.Clamp(cresce ? segundos : total - segundos, 0, total), r.AuxTimeTotal, 0.1f);

        Object.Destroy(img.gameObject.GetComponent<Relogio>());
        Host.RunFrame();
        Assert.Same(antigo, img.material);
    }

    [Fact]
    public void The_owner_moves_a_clock_face_it_set()
    {
        var r = Kit.Obj("R").AddComponent<Relogio>();
        Host.RunFrame();
        r.SetTime(8f, true);
        Host.RunSeconds(2f);
        Assert.Equal(0f, r.AuxTimeTotal);
        r.Incrementa(6f);
        r.Incrementa(6f);
        r.Incrementa(6f);                 // stops adding once full
        Host.RunFrame();
        Assert.Equal(12f, r.AuxTimeTotal);
        Assert.Equal(3.14f, r.Angle, 0.001f);
        r.StartTime(8f, false);
        Host.RunSeconds(2f);
        Assert.Equal(-3.14f + 6.28f * 6f / 8f, r.Angle, 0.05f);
    }

    ContadorTempo NovoContador(bool progressivo = false)
    {
        var go = Kit.Obj("Contador");
        go.SetActive(false);
        var c = go.AddComponent<ContadorTempo>();
        c.chave = "presente_bau";
        c.tipoTempo = ContadorTempo.Escala.MINUTOS;
        c.quantidade = 2;
        c.progressivo = progressivo;
        go.SetActive(true);
        Host.RunFrame();
        return c;
    }

    [Fact]
    public void A_countdown_survives_a_restart_through_the_settings_store()
    {
        var inicio = new DateTime(2024, 5, 17, 10, 0, 0, DateTimeKind.Local).AddTicks(1234567);
        var agora = inicio;
        ContadorTempo.relogio = () => agora;
        var c = NovoContador();
        Assert.Equal(inicio.AddSeconds(120), c.timeStamp);
        Assert.Equal(" 00:02:00", c.ToString());
        Assert.True(ContadorTempo.IsTempoAtivo("presente_bau"));

        world.Dispose();
        agora = inicio.AddSeconds(30);
        world = new GameWorld(dataDir: dir);
        world.Start();
        c = NovoContador();
        Assert.Equal(inicio.AddSeconds(120), c.timeStamp);      // to the 100 ns
        Assert.Equal(" 00:01:30", c.ToString());
        Assert.Equal((0, 1, 30, 90), (c.GetHoras(), c.GetMinutos(), c.GetSegundos(), c.GetTotalSegundos()));

        agora = inicio.AddSeconds(125);
        Assert.Equal(" 00:00:-05", c.ToString());
        Assert.False(c.IsTempoAtivo());
        Assert.False(ContadorTempo.IsTempoAtivo("presente_bau"));

        c.AddSegundosTempoGravato(60);
        Assert.Equal(55, c.GetTotalSegundos());
        Assert.Equal(inicio.AddSeconds(180), ContadorTempo.GeTimeStamp("presente_bau", DateTime.MinValue));

        c.Reset();
        Assert.Equal(agora.AddSeconds(120), c.timeStamp);
    }

    [Fact]
    public void A_count_up_measures_time_since_it_started_and_nothing_stored_means_no_countdown()
    {
        var agora = new DateTime(2024, 1, 1, 8, 0, 0, DateTimeKind.Local);
        ContadorTempo.relogio = () => agora;
        Assert.False(ContadorTempo.IsTempoAtivo("nada"));
        Assert.Equal(DateTime.MaxValue, ContadorTempo.GeTimeStamp("nada", DateTime.MaxValue));
        var c = NovoContador(progressivo: true);
        agora = agora.AddHours(3).AddMinutes(4).AddSeconds(5);
        Assert.Equal(" 03:04:05", c.ToString());

        var semChave = Kit.Obj("SemChave").AddComponent<ContadorTempo>();
        Host.RunFrame();
        Assert.Equal(DateTime.MinValue, semChave.timeStamp);
        semChave.Reset();
        Assert.Equal(DateTime.MinValue, semChave.timeStamp);

        // A damaged stored moment is read as absent, with a warning, and a clock on it starts afresh.
        Settings.SetString("estragado", "doze");
        Assert.Equal(agora, ContadorTempo.GeTimeStamp("estragado", agora));
        Assert.Contains(Log.History, l => l.Contains("estragado") && l.Contains("read as absent"));
        var novo = Kit.Obj("Novo").AddComponent<ContadorTempo>();
        novo.chave = "estragado";
        novo.quantidade = 2;
        novo.tipoTempo = ContadorTempo.Escala.MINUTOS;
        Host.RunFrame();
        Assert.Equal(agora.AddMinutes(2), novo.timeStamp);
        Assert.Equal(agora.AddMinutes(2), ContadorTempo.GeTimeStamp("estragado", DateTime.MinValue));
    }
}
