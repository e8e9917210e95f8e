using System.Collections;
using Vortelim.Engine;

namespace Vortelim.Engine.Tests.Core;

/// <summary>The host's pause (nobody looking at the window): the world stands still, also what runs on unscaled time,
/// and the game's own time scale is neither read nor changed by it.</summary>
public class HostPauseTests
{
    sealed class Relogios : Behaviour
    {
        public float jogo, real, anfitriao;
        public int passosFisica, quadros;
        public readonly List<string> log = new();
        public override void Update() { jogo += Time.deltaTime; real += Time.unscaledDeltaTime; anfitriao += Time.hostDeltaTime; quadros++; }
        public override void FixedUpdate() => passosFisica++;

        public IEnumerator Espera(object espera, string nome)
        {
            yield return espera;
            log.Add(nome);
        }
    }

    [Fact]
    public void While_paused_by_the_host_no_clock_moves_and_every_wait_holds_until_the_focus_returns()
    {
        using var w = new TestWorld();
        var r = new GameObject("r").AddComponent<Relogios>();
        w.Host.RunFrame();
        r.StartCoroutine(r.Espera(new WaitForSeconds(0.5f), "jogo"));
        r.StartCoroutine(r.Espera(new WaitForSecondsRealtime(0.5f), "real"));
        w.Host.RunSeconds(0.25f);
        var antes = (r.jogo, r.real, r.passosFisica, w.Runtime.Time.time, w.Runtime.Time.unscaledTime);

        w.Host.SetFocus(false);
        w.Host.RunSeconds(3f);
        Assert.True(Application.isPausedByHost);
        Assert.Equal(antes, (r.jogo, r.real, r.passosFisica, w.Runtime.Time.time, w.Runtime.Time.unscaledTime));
        Assert.Empty(r.log);
        Assert.InRange(r.anfitriao, 3.2f, 3.3f);     // only the pause picture's clock ran
        Assert.Equal(1f, Time.timeScale);

        w.Host.SetFocus(true);
        w.Host.RunSeconds(0.3f);
        Assert.Equal(new[] { "jogo", "real" }, r.log);
        Assert.InRange(r.jogo, 0.56f, 0.57f);   // one frame before, 0.25 s before the pause, 0.3 s after
    }

    [Theory]
    [InlineData(true)]    // the game stopped its time first, then the window lost the focus
    [InlineData(false)]   // the window lost the focus, then the game stopped its time
    public void The_games_time_scale_and_the_hosts_pause_never_undo_each_other(bool jogoPrimeiro)
    {
        using var w = new TestWorld();
        var r = new GameObject("r").AddComponent<Relogios>();
        w.Host.RunFrame();
        r.jogo = 0f;
        if (jogoPrimeiro) Time.timeScale = 0f;
        w.Host.SetFocus(false);
        if (!jogoPrimeiro) Time.timeScale = 0f;
        w.Host.RunSeconds(1f);

        Time.timeScale = 1f;               // the game answers its question while nobody looks
        w.Host.RunSeconds(1f);
        Assert.Equal(0f, r.jogo);          // still paused by the host
        w.Host.SetFocus(true);
        Time.timeScale = 0f;               // and asks again once the focus is back
        w.Host.RunSeconds(1f);
        Assert.Equal(0f, r.jogo);          // the host's resume did not set the game going
        Time.timeScale = 1f;
        w.Host.RunSeconds(0.5f);
        Assert.InRange(r.jogo, 0.49f, 0.51f);
    }
}
