namespace Vortelim.Game;

/// <summary>The character the player picked on a card, waiting for team selection to seat it as the blue captain;
/// null when there is none (team selection then opens with every figure at its place).</summary>
public static class EscolhaDePersonagem
{
    public static EnumPersonagem? capitaoAzul;

    /// <summary>The pick as a team character, and forgets it: it is seated once.</summary>
    public static Enuns.Personagem? TomaCapitao()
    {
        var escolha = capitaoAzul;
        capitaoAzul = null;
        return escolha.HasValue ? ParaPersonagemDoTime(escolha.Value) : null;
    }

    /// <summary>The team character of a progression character.</summary>
    public static Enuns.Personagem ParaPersonagemDoTime(EnumPersonagem p) => p switch
    {
        EnumPersonagem.Lorao => Enuns.Personagem.LORAO,
        EnumPersonagem.Tuquim => Enuns.Personagem.TUQUIM,
        EnumPersonagem.Belota => Enuns.Personagem.BELOTA,
        EnumPersonagem.Ribana => Enuns.Personagem.RIBANA,
        EnumPersonagem.Bonifre => Enuns.Personagem.BONIFRE,
        EnumPersonagem.Dorlim => Enuns.Personagem.DORLIM,
        EnumPersonagem.Gadelo => Enuns.Personagem.GADELO,
        _ => throw new ArgumentOutOfRangeException(nameof(p), p, "personagem desconhecido"),
    };

    [ReiniciaEstaticos]
    internal static void ResetStatics() => capitaoAzul = null;
}
