namespace Vortelim.Game;

/// <summary>The row of round markers: one per round of the tournament, the played ones in the winner's colour.</summary>
public class PlacarRodadas : Behaviour
{
    public List<PlacarLinhas> linhas = new();
    /// <summary>Distance between two markers; when set, the markers of the tournament are centred as a row (a
    /// 3-round tournament shows three markers in the middle, not the first three of nine).</summary>
    public float espacoLinhas;

    public override void Start() => HabilitaLinhas();

    public void HabilitaLinhas()
    {
        var gm = Instancias.GameManager;
        var torneio = gm.Torneio;
        int rodadas = gm.GetRodadasTorneio();
        int jogadas = gm.GetRodadasJogadas();
        for (int n = 0; n < linhas.Count; n++)
        {
            var linha = linhas[n];
            if (n >= rodadas)
            {
                linha.gameObject.SetActive(false);
                continue;
            }
            linha.gameObject.SetActive(true);
            if (n < jogadas && torneio.VencedorRodada.TryGetValue(n, out var cor))
                linha.SetColorLinhas(cor == Enuns.Cores.VERMELHO ? gm.timeVermelho.ColorTime() : gm.timeAzul.ColorTime(), cor);
        }
        Centra(Math.Min(rodadas, linhas.Count));
    }

    void Centra(int visiveis)
    {
        if (espacoLinhas <= 0f) return;
        for (int n = 0; n < visiveis; n++)
        {
            if (linhas[n].transform is not RectTransform rt) continue;
            rt.anchoredPosition = new Vector2((n - (visiveis - 1) * 0.5f) * espacoLinhas, rt.anchoredPosition.Y);
        }
    }
}
