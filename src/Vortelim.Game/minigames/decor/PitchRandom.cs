namespace Vortelim.Game;

/// <summary>Gives the second sound source of its object a pitch drawn in [0.8, 2], so repeated sounds of many copies
/// do not sound the same.</summary>
public class PitchRandom : Behaviour, IReserveTemplate
{
    AudioSource[] fontes;

    public void PrepareForCopies() => fontes ??= GetComponents<AudioSource>();

    public override void Start()
    {
        fontes ??= GetComponents<AudioSource>();
        if (fontes.Length > 1) fontes[1].pitch = Random.Range(0.8f, 2f);
    }
}
