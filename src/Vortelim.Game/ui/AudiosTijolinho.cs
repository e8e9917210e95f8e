namespace Vortelim.Game;

/// <summary>The sounds of the brick banner; one is drawn at random each time.</summary>
public class AudiosTijolinho : Behaviour
{
    public List<AudioClip> audios = new();
    public AudioClip Audio => audios.Count == 0 ? null : audios[Random.Range(0, audios.Count)];
}
