using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Corda;

/// <summary>The rules of one sweep, with the beam's moments called by hand and the test body moved in and out of it.</summary>
[Collection("Game")]
public class CordaTests : IDisposable
{
    sealed class Ouvinte : Vortelim.Game.Corda.ICordaEvent
    {
        public readonly List<string> eventos = new();
        public void CollisionUp() => eventos.Add("cima");
        public void CollisionDown() => eventos.Add("baixo");
        public void Sucesso() => eventos.Add("sucesso");
    }

    readonly MundoMinigames m = new(Enuns.MiniGame.CORDA);
    readonly Ouvinte ouvinte = new();
    readonly Vortelim.Game.Corda feixe;
    readonly Transform corpo;
    readonly AudioSource somDano;

    public CordaTests()
    {
        feixe = Object.FindObjectOfType<Vortelim.Game.Corda>();
        // These cases move a body through the beam by hand: a plain collider stands in for the avatar's, which is
        // switched off so that only the moved body touches the beam.
        GameObject.Find("CorpoColisor").GetComponent<Collider2D>().enabled = false;
        var sonda = new GameObject("corpo_sonda");
        sonda.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 3.4f);
        corpo = sonda.transform;
        somDano = feixe.GetComponents<AudioSource>()[1];
        feixe.SetStatusCorda(true);
        feixe.GetComponent<Animator>().enabled = false;
        feixe.Listener = ouvinte;
        Fora();
    }

    public void Dispose() => m.Dispose();

    void Fora() { corpo.position = new Vector3(0f, 20f, 0f); m.Host.RunFrames(2); }
    void Dentro() { corpo.position = feixe.transform.position; m.Host.RunFrames(2); }

    [Fact]
    public void A_touched_sweep_sends_one_hit_and_no_point_while_every_contact_plays_the_hit_sound()
    {
        feixe.StartCordaBaixo();
        Dentro();
        Assert.Equal(new[] { "baixo" }, ouvinte.eventos);
        Assert.True(somDano.isPlaying);
        somDano.Stop();
        Fora();
        Dentro();
        Assert.True(somDano.isPlaying);
        feixe.EndCordaBaixo();
        feixe.VerificaSucesso();
        Assert.Equal(new[] { "baixo" }, ouvinte.eventos);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clean_sweep_scores_once_and_the_next_sweep_is_judged_afresh(bool baixo)
    {
        if (baixo) feixe.StartCordaBaixo(); else feixe.StartCordaCima();
        m.Host.RunFrames(3);
        if (baixo) feixe.EndCordaBaixo(); else feixe.EndCordaCima();
        feixe.VerificaSucesso();
        feixe.Reset();
        feixe.VerificaSucesso();
        Assert.Equal(new[] { "sucesso" }, ouvinte.eventos);

        // The following sweep, of the other kind, touches: its own hit, no point.
        if (baixo) feixe.StartCordaCima(); else feixe.StartCordaBaixo();
        Dentro();
        feixe.VerificaSucesso();
        Assert.Equal(new[] { "sucesso", baixo ? "cima" : "baixo" }, ouvinte.eventos);
    }

    [Fact]
    public void Switching_the_beam_off_mid_sweep_leaves_that_sweep_without_a_point()
    {
        feixe.StartCordaCima();
        feixe.SetStatusCorda(false);
        feixe.VerificaSucesso();
        Dentro();
        Assert.Empty(ouvinte.eventos);
    }
}
