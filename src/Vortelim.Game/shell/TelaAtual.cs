namespace Vortelim.Game;

/// <summary>Which screen is showing. The screens' controllers write it on creation; the newspaper and gallery
/// screens carry this component, which copies its <see cref="tela"/> into the marker.</summary>
public class TelaAtual : Behaviour
{
    public static Enuns.Tela telaAtual = Enuns.Tela.INICIO;

    public Enuns.Tela tela;

    public static Enuns.Tela Tela
    {
        get => telaAtual;
        set => telaAtual = value;
    }

    public override void Awake() => telaAtual = tela;

    [ReiniciaEstaticos]
    internal static void ResetStatics() => telaAtual = Enuns.Tela.INICIO;
}
