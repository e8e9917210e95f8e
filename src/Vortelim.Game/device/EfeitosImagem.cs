namespace Vortelim.Game;

/// <summary>
/// The image effects of a camera: the colour grading in use. The renderer has no post-processing step yet, so the
/// profile chosen is also published in <see cref="PerfilAtivo"/> for the window host to apply once it has one.
/// </summary>
public class EfeitosImagem : Behaviour
{
    static PerfilEfeitos perfilAtivo;

    PerfilEfeitos profile;

    /// <summary>The grading the picture should get; null when no screen has chosen one.</summary>
    public static PerfilEfeitos PerfilAtivo => perfilAtivo;

    public PerfilEfeitos Profile
    {
        get => profile;
        set
        {
            profile = value;
            if (isActiveAndEnabled) perfilAtivo = value;
        }
    }

    public override void OnEnable() { if (profile != null) perfilAtivo = profile; }
    public override void OnDisable() { if (perfilAtivo == profile) perfilAtivo = null; }

    internal static void ResetStatics() => perfilAtivo = null;
}
