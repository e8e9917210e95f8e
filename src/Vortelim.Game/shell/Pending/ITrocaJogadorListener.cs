namespace Vortelim.Game;

// Told by the substitution animation relay when the animation has ended; the team on the field listens.
// Kept here until the relay's engineer moves it next to TrocaJogador.
public interface ITrocaJogadorListener
{
    void OnAnimationTrocaFinish();
}
