namespace Vortelim.Game;

/// <summary>The game's shared enumerations. Their integer values are stored and compared, so they never change;
/// the text form of a value is its name.</summary>
public static class Enuns
{
    /// <summary>Team colour.</summary>
    public enum Cores
    {
        AZUL = 0,
        VERMELHO = 1,
    }

    public enum MiniGame
    {
        DONUTS = 0,
        BASQUETE = 1,
        ESTILINGUE = 2,
        CORDA = 3,
        BEXIGA = 4,
    }

    /// <summary>Character on a team (the progression roster has an enumeration of its own, in another order).</summary>
    public enum Personagem
    {
        LORAO = 0,
        TUQUIM = 1,
        BELOTA = 2,
        RIBANA = 3,
        BONIFRE = 4,
        DORLIM = 5,
        GADELO = 6,
    }

    /// <summary>Screen.</summary>
    public enum Tela
    {
        INICIO = 0,
        MINIGAME = 1,
        JORNAL = 2,
        MENU_SELECAO = 3,
        MENU_PLACAR = 4,
        GALERIA = 5,
    }
}
