using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Corda;

/// <summary>The rope jump's warning arrows over a real turn, frame by frame: the robots' ↑ and ↓ bubbles never lie on
/// the bench cards, on a wide screen or a square one.</summary>
[Collection("Game")]
public class AvisosCordaTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_arrow_bubbles_never_lie_on_the_bench_cards(int largura, int altura)
    {
        using var w = new GameWorld();
        w.Runtime.ScreenWidth = largura;
        w.Runtime.ScreenHeight = altura;
        var gm = w.Start();
        gm.CriaTorneio(3);
        gm.MiniGameAtual = Enuns.MiniGame.CORDA;
        gm.IniciaMinigame(Vector3.Zero);
        var host = w.Host;
        host.RunUntil(() => Instancias.MiniGameManager?.minigameBase != null, 3, "the rope jump");
        var inicio = host.Find("CanvasMinigame/Inicio", true);
        host.RunUntil(() => inicio.activeInHierarchy, 5, "the start overlay");
        host.Tap(UiLocator.ScreenCenter(host.Find("CanvasMinigame/Inicio/IconeToque")));

        var avisos = new[] { "aviso_pular_e", "aviso_pular_d", "aviso_abaixar_e", "aviso_abaixar_d" }
            .Select(n => host.Find("corda/" + n, true).GetComponent<SpriteRenderer>()).ToArray();
        var cartas = Enumerable.Range(0, 3).Select(i => (RectTransform)host.Find("CanvasMinigame/Banco/Assento" + i).transform).ToArray();
        int vistos = 0;
        for (int f = 0; f < 60 * 15; f++)
        {
            host.RunFrame();
            foreach (var a in avisos)
            {
                if (!a.gameObject.activeInHierarchy) continue;
                vistos++;
                var bolha = NaTela(a.bounds);
                foreach (var c in cartas)
                    Assert.False(Sobrepoe(bolha, NaTela(c)), $"frame {w.Runtime.Time.frameCount}: {a.name} {bolha} over {c.name} {NaTela(c)}");
            }
        }
        Assert.True(vistos > 60, "the arrows were hardly shown");
    }

    static (Vector2 min, Vector2 max) NaTela(Bounds b)
    {
        var cam = Camera.main;
        var p = cam.WorldToScreenPoint(b.min);
        var q = cam.WorldToScreenPoint(b.max);
        return (new Vector2(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y)), new Vector2(MathF.Max(p.X, q.X), MathF.Max(p.Y, q.Y)));
    }

    static (Vector2 min, Vector2 max) NaTela(RectTransform rt)
    {
        var r = rt.rect;
        var m = rt.localToWorldMatrix;
        var a = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m);
        var b = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m);
        return (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    static bool Sobrepoe((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
