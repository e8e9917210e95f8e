namespace Vortelim.Game;

/// <summary>One character's voice lines: encouragement, success and error.</summary>
public class AudiosPersonagem : Behaviour
{
    public List<AudioClip> audiosIncentivo = new();
    public List<AudioClip> audiosAcerto = new();
    public List<AudioClip> audiosErro = new();

    public AudioClip AudioIncentivo => Um(audiosIncentivo);
    public AudioClip AudioAcerto => Um(audiosAcerto);
    public AudioClip AudioErro => Um(audiosErro);
    public List<AudioClip> AudiosIncentivo => audiosIncentivo;
    public List<AudioClip> AudiosAcerto => audiosAcerto;
    public List<AudioClip> AudiosErro => audiosErro;

    static AudioClip Um(List<AudioClip> l) => l.Count == 0 ? null : l[Random.Range(0, l.Count)];
}
