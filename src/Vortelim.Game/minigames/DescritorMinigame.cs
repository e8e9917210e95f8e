namespace Vortelim.Game;

/// <summary>
/// What the rest of the game needs to know about one minigame, said once, in the minigame's own folder: its value of
/// the enumeration, the scene the match opens for it, its slices on the roulette, the avatar's clips for it and how
/// the built-in player plays it. <see cref="CatalogoMinigames"/> lists one of these per minigame; the minigame screen,
/// the avatar and the roulette go through that list instead of naming the minigames.
/// </summary>
public abstract class DescritorMinigame
{
    /// <summary>The minigame's value of the enumeration: what is stored, drawn and compared.</summary>
    public abstract Enuns.MiniGame MiniGame { get; }

    /// <summary>The minigame's own scene, opened as a popup scene over the minigame screen.</summary>
    public abstract string Cena { get; }

    /// <summary>The name the scoreboard's roulette label shows while the wheel turns.</summary>
    public abstract string Nome { get; }

    /// <summary>The picture on the minigame's roulette slices.</summary>
    public abstract string Icone { get; }

    /// <summary>The colour of its slices (hexadecimal), the disc of its icon.</summary>
    public abstract string CorRoleta { get; }

    /// <summary>The avatar wears the shield here, tinted in the team colour and see-through.</summary>
    public virtual bool UsaEscudo => false;

    /// <summary>The avatar's minigame animation. Built once and shared by every avatar, like any clip.</summary>
    public abstract AnimatorController MontaAnimacao();

    /// <summary>The avatar's substitution animation in this minigame.</summary>
    public abstract AnimatorController MontaTroca();

    /// <summary>A fresh strategy for the built-in player, at the skill it plays this minigame with by default.</summary>
    public abstract EstrategiaMinigame CriaEstrategia();
}
