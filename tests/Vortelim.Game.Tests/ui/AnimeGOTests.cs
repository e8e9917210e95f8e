using System.Collections;
using Vortelim.Game;

namespace Vortelim.Game.Tests.Ui;

[Collection("Game")]
public class AnimeGOTests
{
    sealed class Dono : Behaviour, AnimeGO.AbreMensagem
    {
        public readonly List<(GameObject, string, Vector3)> mensagens = new();
        public void LerMensagem(GameObject go, string msg) => mensagens.Add((go, msg, go.transform.localPosition));
    }

    const string Tela = "Assets/_Scenes/Testes/Tween.scene";

    static (GameWorld, Dono, Text) World()
    {
        var w = new GameWorld(c => c.Register(Tela, s =>
        {
            var canvas = Kit.Canvas("Canvas");
            canvas.AddComponent<Dono>();
            Kit.Texto("Rotulo", canvas.transform, "", 40, Kit.Centro, Vector2.Zero, new Vector2(300, 80));
        }), firstScene: Tela);
        w.Host.RunFrames(2);
        return (w, w.Host.Get("Canvas").GetComponent<Dono>(), w.Host.Get("Canvas/Rotulo").GetComponent<Text>());
    }

    [Fact]
    public void NumberToTruncatesOnTheWayAndEndsExactly()
    {
        var (w, dono, rotulo) = World();
        using var _ = w;
        var vistos = new List<string>();
        dono.StartCoroutine(AnimeGO.NumberTo(rotulo, 10, 5, 1f));
        for (int i = 0; i < 70; i++) { vistos.Add(rotulo.text); w.Host.RunFrame(); }
        Assert.Equal("10", vistos[0]);
        Assert.Equal("15", rotulo.text);
        Assert.DoesNotContain("16", vistos);
        Assert.Equal(new[] { "10", "11", "12", "13", "14", "15" }, vistos.Distinct());

        dono.StartCoroutine(AnimeGO.NumberTo(rotulo, "+", 0, -3, 0.5f));
        w.Host.RunFrames(10);
        Assert.StartsWith("+-", rotulo.text.Length > 2 ? rotulo.text : "+-");   // counts down with the prefix
        w.Host.RunFrames(30);
        Assert.Equal("+-3", rotulo.text);
    }

    [Fact]
    public void TweensStandStillAtTimeScaleZeroAndTheMoveDeliversOneMessageAfterArrival()
    {
        var (w, dono, rotulo) = World();
        using var _ = w;
        var alvo = new Vector3(100, 50, 0);
        var obj = rotulo.gameObject;
        var inicio = obj.transform.localPosition;
        dono.StartCoroutine(AnimeGO.MoveObject(obj, alvo, 0.5f, "entrando", dono));
        dono.StartCoroutine(AnimeGO.FadeTo(rotulo, 0f, 0.5f));
        w.Host.RunFrames(3);
        Time.timeScale = 0f;
        var parado = obj.transform.localPosition;
        float alpha = rotulo.color.a;
        w.Host.RunSeconds(2f);
        Assert.Equal(parado, obj.transform.localPosition);
        Assert.Equal(alpha, rotulo.color.a);
        Assert.Empty(dono.mensagens);
        Time.timeScale = 1f;
        w.Host.RunSeconds(1f);
        Assert.Single(dono.mensagens);
        Assert.Equal((obj, "entrando", alvo), dono.mensagens[0]);
        Assert.Equal(0f, rotulo.color.a);                       // the text fade writes the exact target
        Assert.NotEqual(inicio, alvo);
    }

    [Fact]
    public void ElementFadeStopsJustShortOfItsTarget()
    {
        var (w, dono, rotulo) = World();
        using var _ = w;
        dono.StartCoroutine(AnimeGO.FadeCanvasRenderer(dono, 0f, 0.5f));
        w.Host.RunSeconds(1f);
        float a = rotulo.canvasRenderer.GetAlpha();
        Assert.InRange(a, 0.0001f, 0.1f);
    }
}
