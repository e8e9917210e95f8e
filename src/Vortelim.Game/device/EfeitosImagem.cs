namespace Vortelim.Game;

/// <summary>
/// The image effects of a camera: the colour grading in use, handed to the renderer (which grades every pixel of the
/// frame while this camera's object is active) and published in <see cref="PerfilAtivo"/>.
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
            if (isActiveAndEnabled) Aplica(value);
        }
    }

    public override void OnEnable() { if (profile != null) Aplica(profile); }

    public override void OnDisable()
    {
        if (perfilAtivo != profile) return;
        perfilAtivo = null;
        var mundo = Runtime.Current?.GetSystem<RenderWorld>();
        if (mundo != null) mundo.grading = null;
    }

    static void Aplica(PerfilEfeitos p)
    {
        perfilAtivo = p;
        var mundo = Runtime.Current?.GetSystem<RenderWorld>();
        // The lowest quality level (a slow machine) draws the colours as they are: grading costs every pixel.
        bool leve = NiveisQualidade.Atual != null && !NiveisQualidade.Atual.decoracoesExtras;
        if (mundo != null) mundo.grading = p == null || leve ? null : p.ComoGradacao();
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics() => perfilAtivo = null;
}
