using System.Collections;

namespace Vortelim.Game;

/// <summary>
/// How the built-in player plays one minigame: one turn at a time, through the player's hands only (taps, drags and
/// keys queued as input), at the skill of <see cref="habilidade"/>. Each minigame's folder holds its own, made by its
/// descriptor.
/// </summary>
public abstract class EstrategiaMinigame
{
    /// <summary>How well this minigame is played; the player's tuning of this minigame goes here.</summary>
    public Habilidade habilidade;

    protected EstrategiaMinigame(Habilidade padrao) { habilidade = padrao; }

    /// <summary>Plays the turn while it lasts (<see cref="TurnoAutomatico.Segue"/>); the player lifts its hand after.</summary>
    public abstract IEnumerator JogaTurno(TurnoAutomatico turno);

    /// <summary>A reaction time drawn for the next move, in seconds.</summary>
    protected float Reacao(TurnoAutomatico turno) =>
        habilidade.reacao + (float)turno.Maos.Sorte.NextDouble() * habilidade.reacaoVariacao;

    /// <summary>Waits a reaction time of game time.</summary>
    protected WaitForSeconds Reage(TurnoAutomatico turno) => new(Reacao(turno));

    /// <summary>Whether the player lets this moment pass. Like anyone, it misses one now and then; that also keeps two
    /// equal teams from tying forever on the same moves.</summary>
    protected bool Hesita(TurnoAutomatico turno) => turno.Maos.Sorte.NextDouble() < habilidade.hesitacao;

    /// <summary>Whether this aimed move goes off (see <see cref="Habilidade.erroMira"/>).</summary>
    protected bool Erra(TurnoAutomatico turno) => turno.Maos.Sorte.NextDouble() < habilidade.erroMira;
}
