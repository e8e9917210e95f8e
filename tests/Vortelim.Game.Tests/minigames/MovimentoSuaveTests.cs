using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames;

/// <summary>
/// What moves on the 50 Hz physics steps, as a player sees it on a 60 or a 144 Hz screen: read from the draw list the
/// window draws, every drawn frame must move a steady thing by the same amount, never standing still in one frame
/// and jumping double in the next.
/// </summary>
[Collection("Game")]
public class MovimentoSuaveTests
{
    /// <summary>The drawn x (window pixels) of one picture over the frames it stays on screen, from the frame it was
    /// first seen; a jump of more than <paramref name="salto"/> pixels (a piece laid again further on) ends it.</summary>
    static List<float> Segue(MundoMinigames m, Component figura, int quadros, float salto = 60f)
    {
        var xs = new List<float>();
        for (int i = 0; i < quadros; i++)
        {
            m.Host.RunFrame();
            var lista = DrawList.For(m.Host.Runtime);
            int k = lista.IndexOf(figura);
            if (k < 0 || !figura.gameObject.activeInHierarchy) { if (xs.Count > 0) break; continue; }
            float x = lista[k].toWindow.M31;
            if (xs.Count > 0 && MathF.Abs(x - xs[^1]) > salto) break;
            xs.Add(x);
        }
        return xs;
    }

    /// <summary>Every frame's step against the next one's: the largest difference as a share of the mean step.</summary>
    static float Desigualdade(List<float> xs)
    {
        var passos = new List<float>();
        for (int i = 1; i < xs.Count; i++) passos.Add(MathF.Abs(xs[i] - xs[i - 1]));
        float maior = 0f;
        for (int i = 1; i < passos.Count; i++) maior = MathF.Max(maior, MathF.Abs(passos[i] - passos[i - 1]));
        return maior / passos.Average();
    }

    [Theory]
    [InlineData(Enuns.MiniGame.DONUTS, 60)]
    [InlineData(Enuns.MiniGame.DONUTS, 144)]
    [InlineData(Enuns.MiniGame.BEXIGA, 60)]
    [InlineData(Enuns.MiniGame.BEXIGA, 144)]
    public void A_donut_or_a_balloon_in_flight_glides_evenly_while_the_rules_move_it_on_steps(Enuns.MiniGame minigame, int hz)
    {
        using var m = new MundoMinigames(minigame);
        m.IniciaTurno();
        m.Host.FrameStep = 1f / hz;
        Transform voando = null;
        m.Host.RunUntil(() => (voando = Voando(minigame)) != null, 3, "something flying");
        var figura = voando.GetComponentInChildren<SpriteRenderer>();
        var poses = new List<float>();
        var xs = new List<float>();
        for (int i = 0; i < hz / 2 && voando != null && voando.gameObject.activeInHierarchy; i++)
        {
            var lista = Segue(m, figura, 1);
            if (lista.Count == 0) break;
            xs.Add(lista[0]);
            poses.Add(voando.position.X);
        }
        Assert.True(xs.Count > hz / 4, $"followed for {xs.Count} frames only");
        Assert.True(Desigualdade(xs) < 0.01f, $"steps vary by {Desigualdade(xs):P0}");
        // The rules still see it on the steps: in some frames it has not moved at all.
        Assert.Contains(poses.Zip(poses.Skip(1)), p => p.First == p.Second);
    }

    static Transform Voando(Enuns.MiniGame minigame)
    {
        foreach (var b in Object.FindObjectsOfType<Rigidbody2D>())
        {
            bool voa = minigame == Enuns.MiniGame.DONUTS ? b.GetComponent<DonutsMovimento>() != null : b.GetComponent<BexigasMovimento>() != null;
            // Well inside the screen, on its way across.
            if (voa && MathF.Abs(b.transform.position.X) < 6f) return b.transform;
        }
        return null;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void In_the_donut_race_the_scenery_and_the_passing_stars_glide_evenly(int hz)
    {
        using var m = new MundoMinigames(Enuns.MiniGame.DONUTS);
        m.IniciaTurno();
        m.Host.FrameStep = 1f / hz;
        var deriva = Object.FindObjectsOfType<MoveCamera>().Single(c => c.isActiveAndEnabled);
        // The near row stays in the world (the camera passes it), the far one follows part of the drift.
        var camadas = Object.FindObjectsOfType<FundoInfinito>().Where(f => f.isActiveAndEnabled).ToList();
        Assert.Equal(2, camadas.Count);
        foreach (var camada in camadas)
        {
            var peca = camada.GetComponentsInChildren<SpriteRenderer>().OrderBy(s => MathF.Abs(s.transform.position.X - deriva.transform.position.X)).First();
            var xs = Segue(m, peca, hz / 2);
            Assert.True(xs.Count > hz / 4, $"{peca.name} followed for {xs.Count} frames only");
            Assert.True(Desigualdade(xs) < 0.01f, $"{peca.name}: steps vary by {Desigualdade(xs):P0}");
        }
        SpriteRenderer estrela = null;
        m.Host.RunUntil(() => (estrela = Passante()) != null, 10, "a passing star or planet");
        var ys = Segue(m, estrela, hz / 2);
        Assert.True(ys.Count > hz / 4, $"the passing {estrela.name} followed for {ys.Count} frames only");
        Assert.True(Desigualdade(ys) < 0.01f, $"the passing {estrela.name}: steps vary by {Desigualdade(ys):P0}");
    }

    static SpriteRenderer Passante()
    {
        var fabrica = Object.FindObjectsOfType<FabricaObjetos>().FirstOrDefault(f => f.isActiveAndEnabled);
        if (fabrica == null) return null;
        // A star (its own picture, straight under the factory); a planet turns its pictures about itself.
        foreach (var sr in fabrica.GetComponentsInChildren<SpriteRenderer>())
            if (sr.transform.parent == fabrica.transform && sr.transform.position.X < 6f && sr.transform.position.X > -4f) return sr;
        return null;
    }
}
