namespace Vortelim.Game;

/// <summary>
/// What the executable asks of the game when it starts it (from its command line), or what a test sets up: the
/// built-in player at the controls, the team the computer plays, the length of the player's tournaments, quitting
/// after one, and the publisher's address. The game is constructed with it (<see cref="VortelimGame"/>); its
/// components read <see cref="Atuais"/>.
/// </summary>
public sealed class OpcoesJogo
{
    // What a game started with no options gets; only ever read.
    static readonly OpcoesJogo padrao = new();

    /// <summary>The options of the game the current runtime runs; the defaults outside a game.</summary>
    public static OpcoesJogo Atuais => (Runtime.Current?.Game as VortelimGame)?.Opcoes ?? padrao;

    /// <summary>A built-in player plays whole tournaments through the pointer and keys.</summary>
    public bool JogoAutomatico;

    /// <summary>The team the computer plays in this run, whatever team selection remembers (the other is the
    /// children's; with <see cref="JogoAutomatico"/> the built-in player plays it); null leaves the choice to team
    /// selection.</summary>
    public Enuns.Cores? Computador;

    int rodadas = MenuSelecao.RODADAS[0];

    /// <summary>The rounds the built-in player picks on team selection: one of the lengths the arrows offer.</summary>
    public int Rodadas
    {
        get => rodadas;
        set
        {
            if (!RodadasValidas(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"a tournament has {string.Join(", ", MenuSelecao.RODADAS)} rounds");
            rodadas = value;
        }
    }

    /// <summary>Quit the game once the built-in player's first newspaper page is stored.</summary>
    public bool SairAposTorneio;

    /// <summary>The publisher's web page behind the parents' gate; null or blank for the game's own.</summary>
    public string UrlEditora;

    /// <summary>Whether a tournament may have <paramref name="n"/> rounds (the lengths team selection offers).</summary>
    public static bool RodadasValidas(int n)
    {
        foreach (var r in MenuSelecao.RODADAS)
            if (r == n) return true;
        return false;
    }
}
