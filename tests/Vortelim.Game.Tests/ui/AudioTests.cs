using Vortelim.Game;

namespace Vortelim.Game.Tests.Ui;

[Collection("Game")]
public class AudioTests
{
    const string Tela = "Assets/_Scenes/Testes/Audio.scene";

    static GameWorld World(string dataDir = null) => new(c => c.Register(Tela, s =>
    {
        var canvas = Kit.Canvas("Canvas");
        var m = Kit.Ui("Mute", canvas.transform, new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        m.gameObject.AddComponent<Image>();
        Kit.Som(m.gameObject, "click");
        m.gameObject.AddComponent<MuteAudios>();
        var p = Kit.Ui("Pause", canvas.transform, new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        p.gameObject.AddComponent<Image>();
        p.gameObject.AddComponent<PauseAudios>();
        s.roots[0].AddComponent<TelaComposer>();     // the first screen: the persistent scene (sound manager) joins
    }), firstScene: Tela, dataDir: dataDir);

    static void Press(GameWorld w, string path) => w.Host.Tap(w.Host.Get(path));

    [Fact]
    public void MuteUnmutesAtThePressMutesAfterThePressSoundAndPersists()
    {
        var dir = GameWorld.NewDataDir();
        try
        {
            using (var w = World(dir))
            {
                w.Host.RunFrames(5);
                var mute = w.Host.Get("Canvas/Mute").GetComponent<MuteAudios>();
                Assert.False(mute.IsMuted);
                Assert.Equal(1f, AudioListener.volume);
                Assert.True(Settings.HasKey(DataBase.key_audio_state));   // the state is written at once

                Press(w, "Canvas/Mute");
                Assert.Equal(1f, AudioListener.volume);                  // muting waits for the press sound
                w.Host.RunUntil(() => !ClickBounce.isBloqueado, 3, "the end of the press");
                Assert.True(mute.IsMuted);
                Assert.Equal(0f, AudioListener.volume);
            }
            using (var w = World(dir))
            {
                w.Host.RunFrames(5);
                var mute = w.Host.Get("Canvas/Mute").GetComponent<MuteAudios>();
                Assert.True(mute.IsMuted);
                Assert.Equal(0f, AudioListener.volume);
                Press(w, "Canvas/Mute");
                Assert.Equal(1f, AudioListener.volume);                  // unmuting happens at the press
                w.Host.RunUntil(() => !ClickBounce.isBloqueado, 3, "the end of the press");
                Assert.False(mute.IsMuted);
                Assert.False(DataBase.GetAudioState());
            }
        }
        finally { GameWorld.DeleteDir(dir); }
    }

    [Fact]
    public void PauseAllStopsSharedSoundsAndResumeRestartsOnlyTheBackground()
    {
        using var w = World();
        w.Host.RunUntil(() => GameObject.Find(AudioManager.NomeObjeto) != null, 2, "the sound manager");
        w.Host.RunFrames(3);
        var fontes = GameObject.Find(AudioManager.NomeObjeto).GetComponents<AudioSource>();
        Assert.True(fontes[0].isPlaying);                     // the background track
        fontes[3].Play();                                     // a voice line
        Press(w, "Canvas/Pause");
        Assert.True(PauseAudios.PauseAll);
        Assert.All(fontes, f => Assert.False(f.isPlaying));
        w.Host.RunUntil(() => !AbstractCliqueBounce.isBloqueado, 5, "the end of the bounce");

        Util.PlayAudioSource(fontes[2]);                       // every game sound obeys the flag
        Assert.False(fontes[2].isPlaying);

        Press(w, "Canvas/Pause");
        Assert.False(PauseAudios.PauseAll);
        Assert.True(fontes[0].isPlaying);
        Assert.False(fontes[3].isPlaying);                    // a line cut by the pause stays silent
    }
}
