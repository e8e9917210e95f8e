namespace Vortelim.Game;

// The team-swap banner: its public face, so that the match flow compiles against it. Its engineer replaces this file.
public partial class TrocaTimes : Behaviour
{
    public interface ITrocaListener { void AnimacaoTrocaFinish(); }

    public ITrocaListener Listener { get; set; }
    public void SetActive(bool status) => gameObject.SetActive(status);
    public void SetFundo(string nomeTime, Color corFundo) { }
    public void FinishTroca() { Listener?.AnimacaoTrocaFinish(); SetActive(false); }
}
