namespace Vortelim.Game;

/// <summary>The strip's back button: what "back" means depends on the screen showing. The back key takes the same step
/// (<see cref="BotaoManager.Voltar"/>).</summary>
public class ClickVoltar : ClickBounce
{
    public override void EventoClique() { }

    public override void ActionFinishClique()
    {
        Volta();
        isBloqueado = false;
    }

    /// <summary>The back step of the screen showing; true when it started a move to another screen (which gives the
    /// menu click lock back itself once the new screen is loaded).</summary>
    public static bool Volta()
    {
        var gm = Instancias.GameManager;
        switch (TelaAtual.telaAtual)
        {
            case Enuns.Tela.MINIGAME:
                isBloqueado = false;
                Instancias.MiniGameManager?.QuerDesistir();
                return false;
            case Enuns.Tela.JORNAL:
                // A finished tournament: a new one, not the scoreboard of the old one.
                gm.IniciaMenuSelecao(false);
                return true;
            case Enuns.Tela.MENU_SELECAO:
                // Once the wheel turns the tournament is being made; there is no way back from it.
                if (!RoletaLivre()) return false;
                gm.IniciaTelaInicio();
                return true;
            case Enuns.Tela.MENU_PLACAR:
                if (RoletaLivre()) Instancias.MenuPlacar?.CheckTorneio();
                return false;
            case Enuns.Tela.GALERIA:
                gm.IniciaTelaInicio();
                return true;
            default:
                TelaManager.Voltar();
                return false;
        }
    }

    static bool RoletaLivre()
    {
        var roleta = Instancias.Roleta;
        return roleta == null || roleta.RoletaLiberada;
    }

    public override void Init() { }
}
