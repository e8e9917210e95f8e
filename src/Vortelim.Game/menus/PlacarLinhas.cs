namespace Vortelim.Game;

/// <summary>One round marker. Besides the colour, a won marker shows the winner's badge shape (round for blue, star
/// for red), so players who cannot tell the colours apart can still read the row.</summary>
public class PlacarLinhas : Behaviour
{
    public List<Image> linhas = new();
    /// <summary>The badge shapes of the two teams, hidden until the round is won (scene data; optional).</summary>
    public GameObject marcaAzul;
    public GameObject marcaVermelho;

    public void SetColorLinhas(Color cor)
    {
        foreach (var img in linhas) img.color = cor;
    }

    /// <summary>The round was won by <paramref name="vencedor"/>: its colour and its badge.</summary>
    public void SetColorLinhas(Color cor, Enuns.Cores vencedor)
    {
        SetColorLinhas(cor);
        if (marcaAzul != null) marcaAzul.SetActive(vencedor == Enuns.Cores.AZUL);
        if (marcaVermelho != null) marcaVermelho.SetActive(vencedor == Enuns.Cores.VERMELHO);
    }
}
