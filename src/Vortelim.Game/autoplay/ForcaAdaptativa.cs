namespace Vortelim.Game;

/// <summary>
/// How strongly the computer plays each minigame against a children's team, so that every round stays close and the
/// computer stays beatable. Strength is a point on the children's scale of <see cref="Habilidade.DaForca"/> (0 plays
/// like a child of the first level, 1 of the third), which sets its reaction time, aim error and hesitation together,
/// always within a person's limits.
/// <para>The rule, applied after each of the children's turns (never during one of the computer's own, so it never
/// visibly eases off in the middle of a turn):</para>
/// <list type="number">
/// <item>Read the children's score through the minigame's measured curve of points by strength
/// (<see cref="EstrategiaMinigame.PontosPorForca"/>): the strength at which the computer would be expected to score
/// just as much is how strongly the children play that minigame. Their latest turn there counts, since that is the
/// score the computer has to match.</item>
/// <item>Keep a general estimate of the children across minigames, for the minigames they have not played yet: the
/// mean of all the readings so far, each weighed by how much strength changes that minigame's score (a minigame
/// whose score hardly depends on skill says little about the players).</item>
/// <item>Move the computer's strength in every minigame towards its target (the children's own reading there, else
/// the general estimate, in both cases a hair below, <see cref="Cortesia"/>, so that a close round goes the children's
/// way a little more often than the computer's) by at most <see cref="PassoMaximo"/>, so it changes gradually: a child never sees it give a
/// point away, and one lucky or unlucky turn does not swing it all the way. In a minigame the children have not yet
/// seen it play there is nothing to see change: there it goes straight to its target.</item>
/// </list>
/// Before the children have played, it plays like a child of the middle level.
/// </summary>
public sealed class ForcaAdaptativa
{
    /// <summary>The strength before any turn of the children has been seen: a child of the middle level.</summary>
    public const float Inicial = 0.5f;

    /// <summary>How far below the children's reading the computer aims.</summary>
    public const float Cortesia = 0.025f;

    /// <summary>The most the strength in one minigame moves after one turn of the children.</summary>
    public const float PassoMaximo = 0.6f;

    readonly float[] forca;
    readonly float[] leitura;   // the children's strength read from their latest turn in that minigame; NaN: none yet
    float geral = Inicial;
    float somaLeituras, somaPesos;
    readonly bool[] visto;   // the children have seen the computer play that minigame

    public ForcaAdaptativa()
    {
        int n = 0;
        foreach (Enuns.MiniGame m in Enum.GetValues<Enuns.MiniGame>()) n = Math.Max(n, (int)m + 1);
        forca = new float[n];
        leitura = new float[n];
        visto = new bool[n];
        Array.Fill(forca, Inicial);
        Array.Fill(leitura, float.NaN);
    }

    /// <summary>The strength the computer plays <paramref name="minigame"/> with now.</summary>
    public float Para(Enuns.MiniGame minigame) => forca[(int)minigame];

    /// <summary>How strongly the children seem to play overall.</summary>
    public float Geral => geral;

    /// <summary>The computer begins a turn of <paramref name="minigame"/>: from now on the children can see its
    /// strength there change.</summary>
    public void TurnoDoComputador(Enuns.MiniGame minigame) => visto[(int)minigame] = true;

    /// <summary>The children scored <paramref name="pontos"/> in a turn of <paramref name="minigame"/>, whose points by
    /// strength are <paramref name="curva"/>: the computer's strength follows (see the rule above).</summary>
    public void TurnoDasCriancas(Enuns.MiniGame minigame, int pontos, IReadOnlyList<float> curva)
    {
        float lida = ForcaPara(curva, pontos);
        leitura[(int)minigame] = lida;
        float peso = Peso(curva);
        somaLeituras += lida * peso;
        somaPesos += peso;
        if (somaPesos > 0f) geral = somaLeituras / somaPesos;
        for (int i = 0; i < forca.Length; i++)
        {
            float alvo = (float.IsNaN(leitura[i]) ? geral : leitura[i]) - Cortesia;
            float passo = visto[i] ? Math.Clamp(alvo - forca[i], -PassoMaximo, PassoMaximo) : alvo - forca[i];
            forca[i] = Math.Clamp(forca[i] + passo, Habilidade.ForcaMinima, Habilidade.ForcaMaxima);
        }
    }

    /// <summary>How much a reading on <paramref name="curva"/> tells: the rise of its points from the weakest to the
    /// strongest play, as a share of its points in the middle.</summary>
    public static float Peso(IReadOnlyList<float> curva)
    {
        float meio = curva[curva.Count / 2];
        return meio <= 0f ? 0f : MathF.Max(0f, curva[^1] - curva[0]) / meio;
    }

    /// <summary>The strength whose expected points on <paramref name="curva"/> (measured at strengths evenly spaced
    /// over the computer's whole range, <see cref="Habilidade.ForcaMinima"/> to <see cref="Habilidade.ForcaMaxima"/>)
    /// are <paramref name="pontos"/>: the line between the two measured points around it; past an end, that end. A
    /// curve that dips somewhere (measuring has noise) is read as never falling.</summary>
    public static float ForcaPara(IReadOnlyList<float> curva, float pontos)
    {
        int n = curva.Count;
        float passo = (Habilidade.ForcaMaxima - Habilidade.ForcaMinima) / (n - 1);
        if (pontos <= curva[0]) return Habilidade.ForcaMinima;
        float anterior = curva[0];
        for (int i = 1; i < n; i++)
        {
            float atual = MathF.Max(curva[i], anterior);
            if (pontos <= atual) return Habilidade.ForcaMinima + (i - 1 + (pontos - anterior) / (atual - anterior)) * passo;
            anterior = atual;
        }
        return Habilidade.ForcaMaxima;
    }

    /// <summary>The strengths a curve of <paramref name="pontos"/> points is measured at.</summary>
    public static float ForcaDoPonto(int ponto, int pontos) =>
        Habilidade.ForcaMinima + ponto * (Habilidade.ForcaMaxima - Habilidade.ForcaMinima) / (pontos - 1);
}
