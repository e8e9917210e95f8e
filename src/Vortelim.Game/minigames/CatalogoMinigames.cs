namespace Vortelim.Game;

/// <summary>
/// The minigames the game plays, one descriptor each. A new minigame is its own folder under <c>minigames/</c> (its
/// components, scene builder, avatar clips, descriptor and player strategy) plus one line here.
/// </summary>
public static class CatalogoMinigames
{
    /// <summary>Every minigame, in the order of its slices round the roulette wheel (the first one's clips are also
    /// what the avatar wears before a match picks the drawn minigame's).</summary>
    public static readonly IReadOnlyList<DescritorMinigame> Todos = new DescritorMinigame[]
    {
        new DescritorCorda(),
        new DescritorBasquete(),
        new DescritorBexigas(),
        new DescritorDonuts(),
        new DescritorEstilingue(),
    };

    /// <summary>The descriptor of <paramref name="minigame"/>; null for a value no minigame carries.</summary>
    public static DescritorMinigame De(Enuns.MiniGame minigame)
    {
        for (int i = 0; i < Todos.Count; i++)
            if (Todos[i].MiniGame == minigame) return Todos[i];
        return null;
    }
}
