namespace Vortelim.Game;

/// <summary>The gallery's previous and next buttons. The page turns at the press; the menu lock is given back once
/// the button's own press effect has ended.</summary>
public class ClickBotoesGaleria : ClickBounce
{
    public enum Direcao { NEXT = 0, PREVIOUS = 1 }

    public Direcao direcao;

    public override void Init() { }

    public override void EventoClique()
    {
        var jornal = Instancias.JornalManager;
        if (jornal == null) return;
        if (direcao == Direcao.PREVIOUS) jornal.PreviousGaleria();
        else jornal.NextGaleria();
    }

    public override void ActionFinishClique() => isBloqueado = false;
}
