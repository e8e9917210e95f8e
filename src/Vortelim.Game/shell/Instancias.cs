namespace Vortelim.Game;

/// <summary>
/// One slot per singleton manager. Each manager puts itself in its slot when it is created; everybody else reaches
/// the managers only through here. A slot keeps the last instance created (a screen loaded again overwrites it) and
/// stays empty until its manager exists.
/// </summary>
public static class Instancias
{
    public static MenuPlacar MenuPlacar { get; set; }
    public static PlacarTime Placar { get; set; }
    public static JornalManager JornalManager { get; set; }
    public static CenarioManager CenarioManager { get; set; }
    public static TimeRound TimeRound { get; set; }
    public static BotaoManager BotaoManager { get; set; }
    public static GameManager GameManager { get; set; }
    public static TrocaTimes TrocaTimes { get; set; }
    public static MiniGameManager MiniGameManager { get; set; }
    public static BancoManager BancoManager { get; set; }
    public static PersonagemAnimado PersonagemAnimado { get; set; }
    public static PopupMiniGame PopupMiniGame { get; set; }
    public static TrocaJogador TrocaJogador { get; set; }
    public static MenuSelecao MenuSelecao { get; set; }
    public static Roleta Roleta { get; set; }

    /// <summary>Empties every slot (a new game start).</summary>
    [ReiniciaEstaticos]
    internal static void ResetStatics()
    {
        MenuPlacar = null;
        Placar = null;
        JornalManager = null;
        CenarioManager = null;
        TimeRound = null;
        BotaoManager = null;
        GameManager = null;
        TrocaTimes = null;
        MiniGameManager = null;
        BancoManager = null;
        PersonagemAnimado = null;
        PopupMiniGame = null;
        TrocaJogador = null;
        MenuSelecao = null;
        Roleta = null;
    }
}
