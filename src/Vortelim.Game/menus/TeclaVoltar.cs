namespace Vortelim.Game;

/// <summary>
/// The back key (Escape, or the mouse's back button), on the persistent scene so it answers on every screen. It does
/// what the screen offers as "back": the closing button of the popup opened last (a question's no, a panel's ✗, each
/// marked with <see cref="VoltaComTecla"/>) is pressed as a tap would press it; with no popup open, the menu strip takes
/// the screen's own back step (<see cref="BotaoManager.Voltar"/>). The key never leaves the game by itself: on the
/// start screen that step asks first.
/// </summary>
public class TeclaVoltar : Behaviour
{
    // The closing buttons on screen, the one that came last at the end: it belongs to the popup on top.
    static readonly List<VoltaComTecla> botoes = new();

    /// <summary>The key's release is the press, as with the strip's buttons.</summary>
    public override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) Volta();
    }

    /// <summary>One press of the back key.</summary>
    public static void Volta()
    {
        for (int i = botoes.Count - 1; i >= 0; i--)
        {
            var botao = botoes[i];
            if (botao == null || !botao.isActiveAndEnabled) { botoes.RemoveAt(i); continue; }
            botao.Pressiona();
            return;
        }
        Instancias.BotaoManager?.Voltar();
    }

    internal static void Registra(VoltaComTecla botao)
    {
        botoes.Remove(botao);
        botoes.Add(botao);
    }

    internal static void Retira(VoltaComTecla botao) => botoes.Remove(botao);

    [ReiniciaEstaticos]
    internal static void ResetStatics() => botoes.Clear();
}
