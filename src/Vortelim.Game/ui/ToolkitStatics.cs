namespace Vortelim.Game;

/// <summary>The statics of the toolkit and the device settings, back to their start state for a new game: the gate's
/// click lock, the quality level chosen and the colour grading in use.</summary>
internal static class ToolkitStatics
{
    internal static void ResetStatics()
    {
        ParentalClick.ResetStatics();
        NiveisQualidade.ResetStatics();
        EfeitosImagem.ResetStatics();
    }
}
