namespace Vortelim.Game;

// The animated player avatar: its public face, so that the teams, the game manager and the minigames compile
// against it. The avatar's engineer replaces this file with the real component.
public partial class PersonagemAnimado : Behaviour
{
    public interface IAnimatorEvent { void EventoAnimacao(); }

    public float speedAnimacao = 1f;
    public IAnimatorEvent IAnimatorListener { get; set; }
    public NaveMovimento NaveDonuts => null;

    public void SetControllerMiniGame() { }
    public void SetControllerTroca() { }
    public void SetPersonagem(JogadorTime pTime) { }
    public void SetCorPersonagem(Color cor) { }
    public void SetSpeedPersonagem(float velocidade, bool atualiza) { if (atualiza) speedAnimacao = velocidade; }
    public void AnimCordaComPenal(string trigger) { }
    public void AnimCordaSemPenal(string trigger) { }
    public void AnimBexigaComPenal(string trigger) { }
    public void AnimBexigaSemPenal(string trigger) { }
    public void BasquetePegaBola() { }
    public void BasqueteArremeco() { }
    public void IniciaAnimacaoEstilingue() { }
    public void ParaAnimacaoEstilingue() { }
    public void IniciaAnimacaoTroca() { }
    public void SetStatusPadraoBexiga() { }
    public void SetNaveDonuts(string direcao) { }
    public void ExecutaEventoAnimacao() => IAnimatorListener?.EventoAnimacao();
    /// <summary>Plays the minigame animation at this speed (the player's tiredness).</summary>
    public void SetSpeedMiniGame(float velocidade) { }
}
