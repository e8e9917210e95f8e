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

    /// <summary>The points a turn scores, played by the computer, at strengths of
    /// <see cref="Habilidade.DaForca"/> evenly spaced from <see cref="Habilidade.ForcaMinima"/> to
    /// <see cref="Habilidade.ForcaMaxima"/> (<see cref="ForcaAdaptativa.ForcaDoPonto"/>), as measured: the
    /// benchmark's <c>--versus --calibrate</c> prints them. The computer reads a children's score through it to tell
    /// how strongly they play. These are medians, not means: a turn's points lean (a bad turn now and then drags the
    /// mean down), and it is the median the computer beats half the time.</summary>
    public abstract IReadOnlyList<float> PontosPorForca { get; }

    /// <summary>A reaction time drawn for the next move, in seconds.</summary>
    protected float Reacao(TurnoAutomatico turno) =>
        habilidade.reacao + (float)turno.Maos.Sorte.NextDouble() * habilidade.reacaoVariacao;

    /// <summary>Waits a reaction time of game time.</summary>
    protected WaitForSeconds Reage(TurnoAutomatico turno) => turno.Maos.Espera(Reacao(turno));

    /// <summary>Whether the player lets this moment pass. Like anyone, it misses one now and then; that also keeps two
    /// equal teams from tying forever on the same moves.</summary>
    protected bool Hesita(TurnoAutomatico turno) => Sorteia(turno, habilidade.hesitacao);

    /// <summary>Whether this aimed move goes off (see <see cref="Habilidade.erroMira"/>).</summary>
    protected bool Erra(TurnoAutomatico turno) => Sorteia(turno, habilidade.erroMira);

    /// <summary>A draw in [−1, 1] times the aim error: how far off, and which way, this move goes.</summary>
    protected float Desvio(TurnoAutomatico turno) =>
        habilidade.erroMira <= 0 ? 0f : (float)((turno.Maos.Sorte.NextDouble() * 2 - 1) * habilidade.erroMira);

    /// <summary>Whether <paramref name="coisa"/> has been in sight for a reaction time (drawn for each thing when it
    /// first comes into sight, kept in <paramref name="vistos"/>): the player goes for what it saw a moment ago, as a
    /// person does. A skill without a reaction time sees at once and draws nothing.</summary>
    protected bool Percebe(Dictionary<Transform, float> vistos, Transform coisa, TurnoAutomatico turno)
    {
        if (habilidade.reacao <= 0) return true;
        if (!vistos.TryGetValue(coisa, out var pode)) vistos[coisa] = pode = Time.time + Reacao(turno);
        return Time.time >= pode;
    }

    // A skill that never lets a moment pass draws nothing, so a game played without it replays the same.
    static bool Sorteia(TurnoAutomatico turno, double chance) => chance > 0 && turno.Maos.Sorte.NextDouble() < chance;
}
