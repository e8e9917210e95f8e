namespace Vortelim.Game;

/// <summary>
/// How well the built-in player plays one minigame: how quickly it acts on what it sees, how far its aim goes off and
/// how often it lets a moment pass. Each minigame's strategy holds one, starting at the skill that minigame is played
/// with by default, and says in its own summary what each of the three means there; a strategy reads them afresh at
/// every move, so changing them between two turns (or during one) takes effect at once.
/// </summary>
public sealed class Habilidade
{
    /// <summary>Seconds before acting, at the least; each move draws up to <see cref="reacaoVariacao"/> more.</summary>
    public float reacao;
    public float reacaoVariacao;

    /// <summary>How far off the aim goes, 0 (never) to 1; the minigame's strategy says what "off" is there.</summary>
    public double erroMira;

    /// <summary>Chance (0 to 1) of letting a moment pass, as anyone does now and then.</summary>
    public double hesitacao;
}
