using System.Globalization;
using System.Numerics;
using Vortelim.Engine;
using Vortelim.Game;

namespace Vortelim.GameBench;

/// <summary>
/// "--motion": how evenly things glide, headless, read from the draw list the window would draw. For the donut race
/// and the balloon duel at 60 and 144 Hz drawing (physics at 50 Hz): the largest frame-to-frame change of a
/// constant-speed object's drawn displacement, as a share of its mean (target at most 5 %), beside the same figure
/// drawn where the last step left it, as before interpolation. Then a bouncing button on the screen-overlay
/// canvas, pressed at 30, 60, 144 and 240 Hz: how high it jumps and how long the bounce lasts (target: each within
/// 5 % of 60 Hz).
/// </summary>
static class Movimento
{
    const double AlvoUniformidade = 5.0;
    const double AlvoBounce = 5.0;

    /// <summary>True when the arguments ask for this part; <paramref name="rc"/> is then the exit code.</summary>
    public static bool Pedido(string[] args, out int rc)
    {
        rc = 0;
        if (!args.Contains("--motion")) return false;
        rc = Mede();
        return true;
    }

    static int Mede()
    {
        bool ok = true;
        foreach (var m in new[] { Enuns.MiniGame.DONUTS, Enuns.MiniGame.BEXIGA })
            foreach (var hz in new[] { 60, 144 })
            {
                double suave = Uniformidade(m, hz, interpolado: true);
                double degraus = Uniformidade(m, hz, interpolado: false);
                ok &= suave <= AlvoUniformidade;
                Console.WriteLine(F($"motion evenness {m} {hz} Hz: {suave:0.00} % (drawn where the steps leave it: {degraus:0} %; target ≤ {AlvoUniformidade:0} %)"));
            }
        var (apice60, tempo60) = Bounce(60);
        foreach (var hz in new[] { 30, 60, 144, 240 })
        {
            var (apice, tempo) = hz == 60 ? (apice60, tempo60) : Bounce(hz);
            double da = Desvio(apice, apice60), dt = Desvio(tempo, tempo60);
            ok &= da <= AlvoBounce && dt <= AlvoBounce;
            Console.WriteLine(F($"bounce apex {hz} Hz: {apice:0.0} px ({da:0.0} % from 60 Hz)"));
            Console.WriteLine(F($"bounce time {hz} Hz: {tempo:0} ms ({dt:0.0} % from 60 Hz)"));
        }
        Console.WriteLine(ok ? "motion: all within target" : "motion: OUT OF TARGET");
        return ok ? 0 : 1;
    }

    static double Desvio(double v, double referencia) => referencia == 0 ? 0 : Math.Abs(v - referencia) / referencia * 100.0;

    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    static string NovaPasta() => Path.Combine(Path.GetTempPath(), "vortelim-motion-" + Guid.NewGuid().ToString("N"));

    // ---- evenness ----

    /// <summary>Plays the minigame's first turn with nobody touching anything and follows its flying objects one by one
    /// on the drawn frame: every drawn displacement of one object is compared with its next.</summary>
    static double Uniformidade(Enuns.MiniGame minigame, int hz, bool interpolado)
    {
        string dir = NovaPasta();
        var host = new HeadlessHost(new VortelimGame(), new RuntimeOptions { DataDir = dir, Seed = 5, ScreenWidth = 1920, ScreenHeight = 1080 }, frameStep: 1f / hz);
        try
        {
            AbreMinigame(host, minigame);
            var rt = host.Runtime;
            var voando = minigame == Enuns.MiniGame.DONUTS ? typeof(DonutsMovimento) : typeof(BexigasMovimento);
            double maiorMudanca = 0, soma = 0;
            int n = 0;
            var passos = new List<float>();
            Transform seguido = null;
            Component figura = null;
            float ultimoX = 0f;
            bool temUltimo = false;
            int quadros = (int)(40f * hz);
            for (int q = 0; q < quadros && n < 400; q++)
            {
                if (!interpolado) Degraus(rt);
                host.RunFrame();
                var lista = DrawList.For(rt);
                int i = seguido != null && seguido.gameObject.activeInHierarchy ? lista.IndexOf(figura) : -1;
                if (i < 0)
                {
                    Conta(passos, ref maiorMudanca, ref soma, ref n);
                    (seguido, figura) = Proximo(voando, lista);
                    temUltimo = false;
                    continue;
                }
                float x = lista[i].toWindow.M31;
                if (temUltimo) passos.Add(MathF.Abs(x - ultimoX));
                ultimoX = x;
                temUltimo = true;
            }
            Conta(passos, ref maiorMudanca, ref soma, ref n);
            return n == 0 ? double.NaN : maiorMudanca / (soma / n) * 100.0;
        }
        finally
        {
            host.Dispose();
            try { Directory.Delete(dir, true); } catch (Exception) { /* a temp folder left behind is harmless */ }
        }
    }

    /// <summary>One object's steps, once it has gone: its first steps (it has only just appeared) are left out.</summary>
    static void Conta(List<float> passos, ref double maiorMudanca, ref double soma, ref int n)
    {
        for (int i = 3; i < passos.Count; i++)
        {
            soma += passos[i];
            n++;
            if (i > 3) maiorMudanca = Math.Max(maiorMudanca, Math.Abs(passos[i] - passos[i - 1]));
        }
        passos.Clear();
    }

    /// <summary>A flying object that has just appeared on the drawn frame, with the picture that draws it.</summary>
    static (Transform, Component) Proximo(Type voando, DrawList lista)
    {
        for (int i = 0; i < lista.Count; i++)
        {
            if (lista[i].source is not SpriteRenderer sr || !lista[i].visible) continue;
            var t = sr.transform;
            var corpo = t.GetComponent(voando) != null ? t : t.parent != null && t.parent.GetComponent(voando) != null ? t.parent : null;
            if (corpo != null) return (corpo, sr);
        }
        return (null, null);
    }

    /// <summary>Before interpolation: every body drawn where its last step left it.</summary>
    static void Degraus(Runtime rt)
    {
        rt.MakeCurrent();
        foreach (var rb in Engine.Object.FindObjectsOfType<Rigidbody2D>())
            if (rb.interpolation != RigidbodyInterpolation2D.None) rb.interpolation = RigidbodyInterpolation2D.None;
    }

    static void AbreMinigame(HeadlessHost host, Enuns.MiniGame minigame)
    {
        host.RunUntil(() => Instancias.GameManager != null, 5, "the game manager");
        var gm = Instancias.GameManager;
        gm.CriaTorneio(3);
        gm.MiniGameAtual = minigame;
        gm.IniciaMinigame(new Vector3(0, 0, 120));
        host.RunUntil(() => Instancias.MiniGameManager?.minigameBase != null, 5, "the minigame");
        host.RunUntil(() => host.Find("CanvasMinigame/Inicio") is { activeInHierarchy: true }, 10, "the start overlay");
        host.Tap(UiLocator.ScreenCenter(host.Get("CanvasMinigame/Inicio/IconeToque")));
        host.RunUntil(() => Instancias.MiniGameManager.IsLiberado, 2, "the turn");
    }

    // ---- bounce ----

    const string CenaBotao = "Assets/_Scenes/Bench/Botao.scene";

    sealed class BotaoMedido : SomClique
    {
        public int finais;
        public override void ActionFinishClique() { finais++; isBloqueado = false; }
    }

    sealed class JogoBotao : VortelimGame
    {
        public override string FirstScene => CenaBotao;
        public override void RegisterScenes(SceneCatalog catalog)
        {
            base.RegisterScenes(catalog);
            catalog.Register(CenaBotao, _ =>
            {
                var canvas = Kit.Canvas("Canvas");
                canvas.tag = "MainCanvas";
                var b = Kit.Ui("Botao", canvas.transform, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(200, 200));
                b.gameObject.AddComponent<Image>();
                b.gameObject.AddComponent<BotaoMedido>();
            });
        }
    }

    /// <summary>Presses the button at <paramref name="hz"/> and follows its drawn top until its action runs: the
    /// highest rise over where it rests, in screen pixels, and the bounce's length in milliseconds.</summary>
    static (double apice, double ms) Bounce(int hz)
    {
        string dir = NovaPasta();
        var host = new HeadlessHost(new JogoBotao(), new RuntimeOptions { DataDir = dir, Seed = 5, ScreenWidth = 1920, ScreenHeight = 1080 }, frameStep: 1f / hz);
        try
        {
            host.RunFrames(3);
            var go = host.Get("Canvas/Botao");
            var botao = go.GetComponent<BotaoMedido>();
            var imagem = go.GetComponent<Image>();
            var rt = host.Runtime;
            float Topo() { var l = DrawList.For(rt); return l.ScreenRect(l.IndexOf(imagem)).yMax; }
            float repouso = Topo();
            var ponto = UiLocator.ScreenCenter(go);
            host.PointerMove(ponto);
            host.PointerDown(ponto);
            host.RunFrame();
            double inicio = rt.Time.unscaledTime;
            host.PointerUp(ponto);
            float maior = Topo();
            for (int q = 0; q < 10 * hz && botao.finais == 0; q++)
            {
                host.RunFrame();
                maior = MathF.Max(maior, Topo());
            }
            return (maior - repouso, (rt.Time.unscaledTime - inicio) * 1000.0);
        }
        finally
        {
            host.Dispose();
            try { Directory.Delete(dir, true); } catch (Exception) { /* a temp folder left behind is harmless */ }
        }
    }
}
