namespace Vortelim.Game;

/// <summary>
/// Feeds a <see cref="StatusBar"/> from the energy of the player now on the field, so a child sees the player tire
/// (and why a swap from the bench helps). Without a match running it shows a full bar.
/// </summary>
public class BarraEnergia : Behaviour
{
    public StatusBar statusBar;

    /// <summary>Green when fresh, yellow when tiring, red when exhausted.</summary>
    public static List<StatusBar.StructColor> CoresPadrao() => new()
    {
        new(100f, Util.HexToColor("76D634")),
        new(60f, Util.HexToColor("FFC93C")),
        new(25f, Util.HexToColor("DF2626")),
    };

    public override void Start()
    {
        if (statusBar == null) statusBar = GetComponent<StatusBar>();
    }

    public override void LateUpdate()
    {
        if (statusBar == null) return;
        var jogador = Instancias.MiniGameManager?.TimeJogando?.PersonagemAtual;
        float alvo = jogador != null ? jogador.FracaoEnergia * 100f : 100f;
        if (MathF.Abs(alvo - statusBar.GetPercentage()) > 0.01f) statusBar.SetPercentage(alvo);
    }
}
