using Vortelim.Game;

namespace Vortelim.Game.Tests.Minigames;

/// <summary>The list of minigames the match, the avatar and the roulette go through: a minigame missing from it would
/// have no scene to open, no clips and no slice.</summary>
public class CatalogoMinigamesTests
{
    [Fact]
    public void Every_minigame_of_the_enumeration_has_one_descriptor_whose_scene_the_game_builds()
    {
        var cenas = new SceneCatalog();
        new VortelimGame().RegisterScenes(cenas);
        foreach (var m in Enum.GetValues<Enuns.MiniGame>())
        {
            var d = Assert.Single(CatalogoMinigames.Todos, x => x.MiniGame == m);
            Assert.Same(d, CatalogoMinigames.De(m));
            Assert.True(cenas.Contains(d.Cena), $"{m}: no builder for {d.Cena}");
            Assert.NotNull(d.MontaAnimacao());
            Assert.NotNull(d.MontaTroca());
            Assert.NotNull(d.CriaEstrategia());
        }
        Assert.Equal(Enum.GetValues<Enuns.MiniGame>().Length, CatalogoMinigames.Todos.Count);
        Assert.Null(CatalogoMinigames.De((Enuns.MiniGame)99));
    }
}
