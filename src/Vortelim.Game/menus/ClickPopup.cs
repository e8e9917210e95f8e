namespace Vortelim.Game;

/// <summary>The yes or the no button of a popup; the answer goes to the popup's owner.</summary>
public class ClickPopup : ClickBounce
{
    /// <summary>Told the answer: yes, then no, in this order.</summary>
    public interface IClickpopup
    {
        void BotaoSim();
        void BotaoNao();
    }

    /// <summary>True on the yes button, false on the no button.</summary>
    public bool confirma;
    public IClickpopup listener;

    public void SetListener(IClickpopup l) => listener = l;

    /// <summary>A paused game (the give-up question) runs again as soon as the answer is pressed.</summary>
    public override void EventoClique() => Time.timeScale = 1f;

    public override void ActionFinishClique()
    {
        isBloqueado = false;
        if (confirma) listener.BotaoSim();
        else listener.BotaoNao();
    }

    public override void Init() { }
}
