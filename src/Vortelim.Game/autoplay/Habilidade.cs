namespace Vortelim.Game;

/// <summary>
/// How well the built-in player plays one minigame: how quickly it acts on what it sees, how far its aim goes off and
/// how often it lets a moment pass. Each minigame's strategy holds one, starting at the skill that minigame is played
/// with by default, and says in its own summary what each of the three means there; a strategy reads them afresh at
/// every move, so changing them between two turns (or during one) takes effect at once.
/// <para>The same three knobs also model children of three levels (<see cref="Crianca"/>), and the computer's strength
/// is a point on that scale (<see cref="DaForca"/>): 0 plays like a child of the first level, 0.5 of the second, 1 of
/// the third, always within what a person can do.</para>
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

    // The three levels of children, youngest first: reaction in seconds, aim error, chance of letting a moment pass.
    static readonly float[] ReacaoNivel = { 0.60f, 0.40f, 0.25f };
    static readonly float[] ErroNivel = { 0.30f, 0.15f, 0.05f };
    static readonly float[] HesitacaoNivel = { 0.20f, 0.10f, 0.04f };

    /// <summary>A person's limits, whatever the strength: no reaction quicker than a quick adult's, no aim that never
    /// goes off, no attention that never wanders; and at the weak end still someone playing, not standing still.</summary>
    public const float ReacaoMinima = 0.20f, ReacaoMaxima = 0.90f;
    public const double ErroMinimo = 0.03, ErroMaximo = 0.50;
    public const double HesitacaoMinima = 0.02, HesitacaoMaxima = 0.35;

    /// <summary>The strengths the computer may take: past the first level (children of that level also swap their
    /// players less well than the computer, so it must be able to play a little weaker than they do) and a little
    /// past the third, to a person's limits.</summary>
    public const float ForcaMinima = -0.7f, ForcaMaxima = 1.3f;

    /// <summary>Levels of children the built-in player can model (for measuring the computer against them).</summary>
    public const int Niveis = 3;

    /// <summary>A child of level <paramref name="nivel"/> (1 to <see cref="Niveis"/>, youngest first).</summary>
    public static Habilidade Crianca(int nivel)
    {
        if (nivel < 1 || nivel > Niveis) throw new ArgumentOutOfRangeException(nameof(nivel), nivel, $"levels go from 1 to {Niveis}");
        return DaForca(ForcaDoNivel(nivel));
    }

    /// <summary>Where level <paramref name="nivel"/> stands on the strength scale (0, 0.5, 1).</summary>
    public static float ForcaDoNivel(int nivel) => (nivel - 1) / (float)(Niveis - 1);

    /// <summary>The skill of strength <paramref name="forca"/>: the levels' knobs, joined by straight lines (and
    /// continued a little past the ends), kept within a person's limits.</summary>
    public static Habilidade DaForca(float forca)
    {
        float f = Math.Clamp(forca, ForcaMinima, ForcaMaxima);
        float reacao = Math.Clamp(Entre(ReacaoNivel, f), ReacaoMinima, ReacaoMaxima);
        return new Habilidade
        {
            reacao = reacao,
            // A slower child is also less steady from one move to the next.
            reacaoVariacao = reacao * 0.5f,
            erroMira = Math.Clamp(Entre(ErroNivel, f), ErroMinimo, ErroMaximo),
            hesitacao = Math.Clamp(Entre(HesitacaoNivel, f), HesitacaoMinima, HesitacaoMaxima),
        };
    }

    // The piecewise straight line through the levels' values at strengths 0, 0.5 and 1, its end pieces continued.
    static float Entre(float[] valores, float forca)
    {
        float x = forca * (valores.Length - 1);
        int i = Math.Clamp((int)MathF.Floor(x), 0, valores.Length - 2);
        return valores[i] + (valores[i + 1] - valores[i]) * (x - i);
    }
}
