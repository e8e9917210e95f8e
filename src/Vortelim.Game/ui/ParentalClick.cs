namespace Vortelim.Game;

/// <summary>One of the gate's five options. Every option shares one lock, so the gate takes a single answer per
/// question.</summary>
public class ParentalClick : Behaviour, IPointerClickHandler
{
    public enum Posicao { A = 0, B = 1, C = 2, D = 3, E = 4 }

    /// <summary>The gate's click lock: set from an answer until its result has been shown.</summary>
    public static bool ClickBlock;

    public ParentalControl parentalControl;
    public Posicao posicao;

    public void OnPointerClick(PointerEventData e)
    {
        if (ClickBlock) return;
        ClickBlock = true;
        parentalControl.Click((int)posicao);
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics() => ClickBlock = false;
}
