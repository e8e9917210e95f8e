namespace Vortelim.Game;

/// <summary>The identifiers of the game's scenes: the persistent scene, the main scene of each screen, the shared
/// sub-scenes and the popup scenes.</summary>
public static class Cenas
{
    public const string Persistente = TelaManager.persistentScene;

    // Main scenes of the screens.
    public const string TelaInicio = "Assets/_Scenes/Telas/TelaInicio" + SceneCatalog.Extension;
    public const string MenuSelecao = "Assets/_Scenes/Telas/MenuSelecao" + SceneCatalog.Extension;
    public const string MenuPlacar = "Assets/_Scenes/Telas/MenuPlacar" + SceneCatalog.Extension;
    public const string TelaMinigame = "Assets/_Scenes/Telas/TelaMinigame" + SceneCatalog.Extension;
    public const string TelaJornal = "Assets/_Scenes/Telas/TelaJornal" + SceneCatalog.Extension;
    public const string TelaGaleria = "Assets/_Scenes/Telas/TelaGaleria" + SceneCatalog.Extension;
    public const string Personagens = "Assets/_Scenes/Telas/Personagens" + SceneCatalog.Extension;

    // Sub-scenes shared by several screens.
    public const string Cenario = "Assets/_Scenes/Composers/Cenario" + SceneCatalog.Extension;
    public const string BotoesMenu = "Assets/_Scenes/Composers/BotoesMenu" + SceneCatalog.Extension;

    // The minigames' own scenes, opened as popup scenes by the match; each minigame's builder names its own (a new
    // minigame needs no line here).
    public const string Corda = CenaCorda.Caminho;
    public const string Basquete = CenaBasquete.Caminho;
    public const string Bexigas = CenaBexigas.Caminho;
    public const string Donuts = CenaDonuts.Caminho;
    public const string Estilingue = CenaEstilingue.Caminho;

    // Other popup scenes.
    public const string Parental = "Assets/_Scenes/Popups/Parental" + SceneCatalog.Extension;
}

/// <summary>Registers a scene builder under a scene identifier; the game finds every builder so marked.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RegistraCenaAttribute : Attribute
{
    public RegistraCenaAttribute(string path) { Path = path; }
    public string Path { get; }
}
