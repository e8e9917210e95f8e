namespace Vortelim.Game;

/// <summary>How much energy the player has left, for the energy bar of the minigame screen.</summary>
public partial class JogadorTime
{
    /// <summary>Energy left as a share of a fresh player's (0 to 1); exhausted players show 0.</summary>
    public float FracaoEnergia => valorRecuperado <= 0 ? 0f : Math.Clamp(energia / valorRecuperado, 0f, 1f);
}
