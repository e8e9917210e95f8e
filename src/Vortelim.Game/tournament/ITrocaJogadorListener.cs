namespace Vortelim.Game;

/// <summary>Told by the substitution animation relay when the animation has ended; the team on the field listens.</summary>
public interface ITrocaJogadorListener
{
    void OnAnimationTrocaFinish();
}
