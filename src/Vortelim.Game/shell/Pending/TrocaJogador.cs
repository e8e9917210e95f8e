namespace Vortelim.Game;

// The substitution animation relay: its public face. Its engineer replaces this file.
public partial class TrocaJogador : Behaviour
{
    public ITrocaJogadorListener Listener { get; set; }
    public void FinishAnimacao() => Listener?.OnAnimationTrocaFinish();
    public void ExecutaAudio() { }
}
