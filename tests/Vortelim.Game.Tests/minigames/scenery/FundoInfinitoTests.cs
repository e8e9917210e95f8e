using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames.Scenery;

[Collection("Game")]
public class FundoInfinitoTests
{
    const string Cena = "Assets/_Scenes/Testes/Fundo.scene";

    sealed class Palco
    {
        public Camera cam;
        public FundoInfinito fundo;
        public List<SpriteRenderer> pecas = new();
    }

    // Four 2-unit pieces with gaps of 1, 0.5 and 1 between them, right of a camera whose view is about ±8.9 wide.
    static (GameWorld, Palco) Monta(bool linhaContinua)
    {
        var p = new Palco();
        var w = new GameWorld(c => c.Register(Cena, _ =>
        {
            var camGo = new GameObject("Cam");
            p.cam = camGo.AddComponent<Camera>();
            var raiz = new GameObject("Fundo");
            float[] xs = { 0f, 3f, 5.5f, 8.5f };
            foreach (var x in xs)
            {
                var sr = Kit.Figura("Peca" + x, raiz.transform, "pedra", new Vector3(x, 0, 0), 5f);   // 40 px → 2 units
                p.pecas.Add(sr);
            }
            p.fundo = raiz.AddComponent<FundoInfinito>();
            p.fundo.cameraCenario = p.cam;
            p.fundo.linhaContinua = linhaContinua;
        }), Cena);
        w.Host.RunFrames(2);
        return (w, p);
    }

    [Fact]
    public void A_piece_left_of_the_camera_but_still_in_view_is_not_moved()
    {
        var (w, p) = Monta(true);
        using var _ = w;
        p.cam.transform.position = new Vector3(1f, 0, 0);
        w.Host.RunFrames(3);
        Assert.Equal(0f, p.pecas[0].transform.position.X);
    }

    [Fact]
    public void With_a_continuous_line_the_first_recycled_piece_touches_the_last_and_later_ones_keep_the_gaps()
    {
        var (w, p) = Monta(true);
        using var _ = w;
        float meia = p.cam.worldRect.width / 2;
        p.cam.transform.position = new Vector3(1f + meia + 0.1f, 0, 0);   // piece 0 (right edge at 1) just out of view
        w.Host.RunFrames(2);
        Assert.Equal(8.5f + 2f, p.pecas[0].transform.position.X, 3);      // against piece 3
        p.cam.transform.position = new Vector3(4f + meia + 0.1f, 0, 0);   // piece 1 out too
        w.Host.RunFrames(2);
        // It keeps the gap measured between pieces 0 and 1 at the first recycling (1 unit).
        Assert.Equal(10.5f + 2f + 1f, p.pecas[1].transform.position.X, 3);
    }

    [Fact]
    public void Hidden_and_shown_again_the_pieces_are_back_in_place()
    {
        var (w, p) = Monta(false);
        using var _ = w;
        p.cam.transform.position = new Vector3(30f, 0, 0);
        w.Host.RunFrames(5);
        Assert.NotEqual(0f, p.pecas[0].transform.position.X);
        p.fundo.gameObject.SetActive(false);
        p.fundo.gameObject.SetActive(true);
        Assert.Equal(new[] { 0f, 3f, 5.5f, 8.5f }, p.pecas.Select(x => x.transform.localPosition.X));
    }
}
