namespace Vortelim.Game;

// The match flow: its public face, so that the minigames, the players and the back button compile against it.
// The match engineer replaces this file with the real component.
public partial class MiniGameManager : Behaviour
{
    public enum Round { TIME1 = 0, TIME2 = 1 }

    public AbstractMinigameBase minigameBase;
    protected bool isLiberado;
    protected TimeJogadores timeJogando;

    public bool IsLiberado => isLiberado;
    public TimeJogadores TimeJogando => timeJogando;
    public void Pontua(int pontos) => timeJogando?.Pontua(pontos);
    public void NovaJogada() => timeJogando?.NovaJogadaTime();
    public void MiniGameFinish() { isLiberado = false; }
    public void QuerDesistir() { }
    public void SetMiniGameBase(AbstractMinigameBase m) => minigameBase = m;
}
