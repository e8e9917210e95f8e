using Vortelim.Game;

namespace Vortelim.Game.Tests.Ui;

/// <summary>A game whose data folder cannot be written: the disk with a cross stays in the corner of the screen until
/// a save reaches the disk again.</summary>
[Collection("Game")]
public class AvisoNaoSalvoTests
{
    const string Figura = "CanvasAvisoNaoSalvo/NaoSalvo";

    static float Opacidade(GameWorld w)
    {
        var go = w.Host.Find(Figura, true);
        return go is { activeInHierarchy: true } ? go.GetComponent<CanvasGroup>().alpha : 0f;
    }

    [Fact]
    public void The_disk_with_a_cross_shows_on_top_while_saving_fails_and_goes_once_a_save_works()
    {
        var pasta = GameWorld.NewDataDir();
        Directory.CreateDirectory(pasta);
        // A file where the data folder should be: nothing can be saved there, even by root.
        var obstaculo = Path.Combine(pasta, "obstaculo");
        File.WriteAllText(obstaculo, "");
        try
        {
            using var w = new GameWorld(dataDir: Path.Combine(obstaculo, "dados"));
            w.Start();
            // The start screen stores the sound state at once; that save fails (waited for here, as the writer works
            // beside the frames), and the picture eases in.
            w.Host.RunFrames(2);
            w.Runtime.Settings.Flush();
            w.Host.RunFrames(2);
            Assert.InRange(Opacidade(w), 0.01f, 0.99f);
            w.Host.RunSeconds(0.5f);
            Assert.Equal(1f, Opacidade(w));
            // In the bottom right corner, inside the screen.
            var centro = UiLocator.ScreenCenter(w.Host.Get(Figura));
            Assert.InRange(centro.X, w.Runtime.ScreenWidth * 0.9f, w.Runtime.ScreenWidth - 30f);
            Assert.InRange(centro.Y, 30f, w.Runtime.ScreenHeight * 0.1f);
            Assert.False(w.Host.Get(Figura).GetComponent<Image>().raycastTarget);
            // Above every other canvas on the screen, popups and banners included; only the pause picture shown
            // while nobody looks at the window covers it.
            var seu = w.Host.Get("CanvasAvisoNaoSalvo").GetComponent<Canvas>();
            var pausa = Vortelim.Engine.Object.FindObjectsOfType<PausaJanela>(true).Single().GetComponent<Canvas>();
            Assert.True(pausa.sortingOrder > seu.sortingOrder);
            Assert.All(Vortelim.Engine.Object.FindObjectsOfType<Canvas>(true), c => Assert.True(c == seu || c == pausa || c.sortingOrder < seu.sortingOrder, c.gameObject.name));
            // It stays while nothing can be saved.
            w.Host.RunSeconds(8f);
            Assert.Equal(1f, Opacidade(w));

            // The way is clear again: the game's next try saves, and the picture fades away.
            File.Delete(obstaculo);
            w.Host.RunSeconds(6f);
            w.Runtime.Settings.Flush();
            w.Host.RunSeconds(0.5f);
            Assert.Equal(0f, Opacidade(w));
            Assert.False(w.Host.Find(Figura, true).activeSelf);
            Assert.Contains(DataBase.key_audio_state, File.ReadAllText(Path.Combine(obstaculo, "dados", "settings.json")));
        }
        finally { GameWorld.DeleteDir(pasta); }
    }
}
