namespace Vortelim.Game;

/// <summary>The strip's back button: what "back" means depends on the screen showing.</summary>
public class ClickVoltar : ClickBounce
{
    public override void EventoClique() { }

    public override void ActionFinishClique()
    {
        var gm = Instancias.GameManager;
        switch (TelaAtual.telaAtual)
        {
            case Enuns.Tela.MINIGAME:
                isBloqueado = false;
                Instancias.MiniGameManager?.QuerDesistir();
                break;
            case Enuns.Tela.JORNAL:
                // A finished tournament: a new one, not the scoreboard of the old one.
                gm.IniciaMenuSelecao(false);
                break;
            case Enuns.Tela.MENU_SELECAO:
                // Once the wheel turns the tournament is being made; there is no way back from it.
                if (RoletaLivre()) gm.IniciaTelaInicio();
                break;
            case Enuns.Tela.MENU_PLACAR:
                if (RoletaLivre()) Instancias.MenuPlacar?.CheckTorneio();
                break;
            case Enuns.Tela.GALERIA:
                gm.IniciaTelaInicio();
                break;
            default:
                TelaManager.Voltar();
                break;
        }
        isBloqueado = false;
    }

    static bool RoletaLivre()
    {
        var roleta = Instancias.Roleta;
        return roleta == null || roleta.RoletaLiberada;
    }

    public override void Init() { }
}
