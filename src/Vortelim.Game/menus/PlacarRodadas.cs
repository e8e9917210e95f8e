namespace Vortelim.Game;

/// <summary>The row of round markers: one per round of the tournament, the played ones in the winner's colour.</summary>
public class PlacarRodadas : Behaviour
{
    public List<PlacarLinhas> linhas = new();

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
    }
}
