namespace Vortelim.Game;

/// <summary>The identifiers of the game's scenes: the persistent scene and the main scene of each screen.</summary>
public static class Cenas
{
    public const string Persistente = TelaManager.persistentScene;

    public const string TelaInicio = "Assets/_Scenes/Telas/TelaInicio" + SceneCatalog.Extension;
    public const string MenuSelecao = "Assets/_Scenes/Telas/MenuSelecao" + SceneCatalog.Extension;
    public const string MenuPlacar = "Assets/_Scenes/Telas/MenuPlacar" + SceneCatalog.Extension;
    public const string TelaMinigame = "Assets/_Scenes/Telas/TelaMinigame" + SceneCatalog.Extension;
    public const string TelaJornal = "Assets/_Scenes/Telas/TelaJornal" + SceneCatalog.Extension;
    public const string TelaGaleria = "Assets/_Scenes/Telas/TelaGaleria" + SceneCatalog.Extension;
}
