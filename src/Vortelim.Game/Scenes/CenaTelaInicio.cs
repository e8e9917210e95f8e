namespace Vortelim.Game;

/// <summary>The start screen's main scene. For now only its composer; the start screen's buttons, scenery and menu
/// strip join it as their scenes are written.</summary>
[RegistraCena(Cenas.TelaInicio)]
public sealed class CenaTelaInicio : ISceneBuilder
{
    public void Build(Scene scene)
    {
        var go = new GameObject("TelaInicio");
        go.AddComponent<TelaComposer>();
    }
}
