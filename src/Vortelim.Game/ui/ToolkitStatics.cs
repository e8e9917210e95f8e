namespace Vortelim.Game;

/// <summary>The statics of the toolkit and the device settings, back to their start state for a new game: the gate's
/// click lock, the quality level chosen, the colour grading in use, the back key's closing buttons and the quit question.</summary>
internal static class ToolkitStatics
{
    internal static void ResetStatics()
    {
        ParentalClick.ResetStatics();
        NiveisQualidade.ResetStatics();
        EfeitosImagem.ResetStatics();
        TeclaVoltar.ResetStatics();
        PerguntaSair.ResetStatics();
    }
}
