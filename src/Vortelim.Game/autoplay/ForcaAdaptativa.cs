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
/// <item>Blend that reading into a general estimate of the children across minigames (halfway each time), for the
/// minigames they have not played yet.</item>
/// <item>Move the computer's strength in every minigame towards its target (the children's own reading there, else
/// the general estimate) by at most <see cref="PassoMaximo"/>, so it changes gradually: a child never sees it give a
/// point away, and one lucky or unlucky turn does not swing it all the way.</item>
/// </list>
/// Before the children have played, it plays like a child of the middle level.
/// </summary>
public sealed class ForcaAdaptativa
{
    /// <summary>The strength before any turn of the children has been seen: a child of the middle level.</summary>
    public const float Inicial = 0.5f;

    /// <summary>The most the strength in one minigame moves after one turn of the children.</summary>
    public const float PassoMaximo = 0.3f;

    /// <summary>How much of each new reading the general estimate takes.</summary>
    const float PesoLeitura = 0.5f;

    readonly float[] forca;
    readonly float[] leitura;   // the children's strength read from their latest turn in that minigame; NaN: none yet
    float geral = Inicial;

    public ForcaAdaptativa()
    {
        int n = 0;
        foreach (Enuns.MiniGame m in Enum.GetValues<Enuns.MiniGame>()) n = Math.Max(n, (int)m + 1);
        forca = new float[n];
        leitura = new float[n];
        Array.Fill(forca, Inicial);
        Array.Fill(leitura, float.NaN);
    }

    /// <summary>The strength the computer plays <paramref name="minigame"/> with now.</summary>
    public float Para(Enuns.MiniGame minigame) => forca[(int)minigame];

    /// <summary>How strongly the children seem to play overall.</summary>
    public float Geral => geral;

    /// <summary>The children scored <paramref name="pontos"/> in a turn of <paramref name="minigame"/>, whose points by
    /// strength are <paramref name="curva"/>: the computer's strength follows (see the rule above).</summary>
    public void TurnoDasCriancas(Enuns.MiniGame minigame, int pontos, IReadOnlyList<float> curva)
    {
        float lida = ForcaPara(curva, pontos);
        leitura[(int)minigame] = lida;
        geral += (lida - geral) * PesoLeitura;
        for (int i = 0; i < forca.Length; i++)
        {
            float alvo = float.IsNaN(leitura[i]) ? geral : leitura[i];
            forca[i] = Math.Clamp(forca[i] + Math.Clamp(alvo - forca[i], -PassoMaximo, PassoMaximo),
                Habilidade.ForcaMinima, Habilidade.ForcaMaxima);
        }
    }

    /// <summary>The strength whose expected points on <paramref name="curva"/> (evenly spaced from strength 0 to 1)
    /// are <paramref name="pontos"/>: the line between the two measured points around it, continued past the ends
    /// with the end pieces' slope, within the computer's range. A curve that dips somewhere (measuring has noise) is
    /// read as never falling.</summary>
    public static float ForcaPara(IReadOnlyList<float> curva, float pontos)
    {
        int n = curva.Count;
        float passo = 1f / (n - 1);
        float f;
        if (pontos <= curva[0])
            f = Prolonga(0f, curva[0], MathF.Max(curva[1], curva[0]) - curva[0], pontos, passo);
        else
        {
            float anterior = curva[0];
            f = float.NaN;
            for (int i = 1; i < n && float.IsNaN(f); i++)
            {
                float atual = MathF.Max(curva[i], anterior);
                if (pontos <= atual) f = (i - 1 + (pontos - anterior) / (atual - anterior)) * passo;
                else if (i == n - 1) f = Prolonga(1f, atual, atual - anterior, pontos, passo);
                anterior = atual;
            }
        }
        return Math.Clamp(f, Habilidade.ForcaMinima, Habilidade.ForcaMaxima);
    }

    // Past an end of the curve, along its end piece (a flat end piece: straight to the range's end).
    static float Prolonga(float ponta, float valor, float subida, float pontos, float passo)
    {
        if (pontos == valor) return ponta;
        if (subida <= 0f) return pontos < valor ? Habilidade.ForcaMinima : Habilidade.ForcaMaxima;
        return ponta + (pontos - valor) / subida * passo;
    }
}
