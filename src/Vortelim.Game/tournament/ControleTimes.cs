namespace Vortelim.Game;

/// <summary>
/// Who plays each team: the children, or the computer (the built-in player, in the computer's turns). Team selection
/// shows it as a hand or a robot on each side and remembers the choice for the next tournament, under keys of its own
/// (never the archive's). The command line may choose for one run instead: <c>--computer</c> gives that team to the
/// computer and the other to the children; <c>--autoplay</c> alone gives both to the computer (the demonstration).
/// A choice made on the command line is not stored.
/// </summary>
public static class ControleTimes
{
    /// <summary>1 when the computer plays that team, 0 (or absent) when the children do.</summary>
    public const string ChaveAzul = "computador_AZUL";
    public const string ChaveVermelho = "computador_VERMELHO";

    // This run's choice, read once from the command line or the store.
    static bool[] computador;
    static bool daLinhaDeComando;

    /// <summary>The computer plays <paramref name="cor"/>.</summary>
    public static bool EhComputador(Enuns.Cores cor)
    {
        if (Runtime.Current == null) return false;
        Carrega();
        return computador[(int)cor];
    }

    /// <summary>The computer plays both teams: the game plays itself, a demonstration.</summary>
    public static bool Demonstracao => EhComputador(Enuns.Cores.AZUL) && EhComputador(Enuns.Cores.VERMELHO);

    /// <summary>The computer plays one team and the children the other.</summary>
    public static bool ContraComputador => EhComputador(Enuns.Cores.AZUL) != EhComputador(Enuns.Cores.VERMELHO);

    /// <summary>The built-in player is at the controls for this run (<c>--autoplay</c>): its choice stands, the
    /// toggles do not move.</summary>
    public static bool Travado => OpcoesJogo.Atuais.JogoAutomatico;

    /// <summary>Gives <paramref name="cor"/> to the computer or to the children, and remembers it for the next
    /// tournament unless the command line chose for this run.</summary>
    public static void Define(Enuns.Cores cor, bool ehComputador)
    {
        if (Travado || Runtime.Current == null) return;
        Carrega();
        computador[(int)cor] = ehComputador;
        if (!daLinhaDeComando) Settings.SetInt(Chave(cor), ehComputador ? 1 : 0);
    }

    public static void Alterna(Enuns.Cores cor) => Define(cor, !EhComputador(cor));

    public static string Chave(Enuns.Cores cor) => cor == Enuns.Cores.AZUL ? ChaveAzul : ChaveVermelho;

    static void Carrega()
    {
        if (computador != null) return;
        var opcoes = OpcoesJogo.Atuais;
        computador = new bool[2];
        daLinhaDeComando = opcoes.Computador != null || opcoes.JogoAutomatico;
        if (opcoes.Computador is { } c) computador[(int)c] = true;
        else if (opcoes.JogoAutomatico) computador[0] = computador[1] = true;
        else
            for (int i = 0; i < computador.Length; i++)
                computador[i] = Settings.GetInt(Chave((Enuns.Cores)i)) == 1;
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics()
    {
        computador = null;
        daLinhaDeComando = false;
    }
}
