namespace Vortelim.Game;

/// <summary>The game as a host runs it: its scenes, its statics and its first screen.</summary>
public class VortelimGame : IGame
{
    public virtual string FirstScene => Cenas.TelaInicio;

    public virtual void RegisterScenes(SceneCatalog catalog)
    {
        catalog.Register(Cenas.Persistente, new CenaPersistente());
        catalog.Register(Cenas.TelaInicio, new CenaTelaInicio());
    }

    /// <summary>Every static of the game back to its start state, so games can start one after another.</summary>
    public virtual void ResetStatics()
    {
        Instancias.ResetStatics();
        TelaManager.ResetStatics();
        TelaAtual.ResetStatics();
        Persistency.ResetStatics();
        GameController.ResetStatics();
        ConfigPirilos.ResetStatics();
        AbstractCliqueBounce.ResetStatics();
        ClickBounce.ResetStatics();
        PauseAudios.ResetStatics();
    }
}
