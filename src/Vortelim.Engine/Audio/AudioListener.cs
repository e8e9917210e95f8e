namespace Vortelim.Engine;

/// <summary>The ears of the scene; its static <see cref="volume"/> is the game's output volume.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Global output volume, 0..1, multiplying every source. Belongs to the running game (reset on a new start).</summary>
    public static float volume
    {
        get => Runtime.Current?.FindSystem<AudioSystem>()?.globalVolume ?? 1f;
        set
        {
            var rt = Runtime.Current;
            if (rt == null) return;
            rt.GetSystem<AudioSystem>().globalVolume = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
        }
    }
}
