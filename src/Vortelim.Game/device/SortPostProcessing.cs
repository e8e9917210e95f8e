namespace Vortelim.Game;

/// <summary>Gives the image effects on its object one of several colour gradings at random, on its first frame, so
/// the same scenery feels like a different time of day from one visit to the next.</summary>
public class SortPostProcessing : Behaviour
{
    public PerfilEfeitos[] profiles = { PerfilEfeitos.Quente, PerfilEfeitos.Frio };

    public override void Start()
    {
        if (profiles == null || profiles.Length < 2) return;
        var efeitos = GetComponent<EfeitosImagem>();
        if (efeitos == null) return;
        efeitos.Profile = profiles[Random.Range(0, profiles.Length)];
    }
}
