namespace Vortelim.Game;

/// <summary>The game as a host runs it: its scenes, its statics and its first screen.</summary>
public class VortelimGame : IGame
{
    public VortelimGame(OpcoesJogo opcoes = null) => Opcoes = opcoes ?? new OpcoesJogo();

    /// <summary>What the executable or a test asked of this game (components read it through <see cref="OpcoesJogo.Atuais"/>).</summary>
    public OpcoesJogo Opcoes { get; }

    public virtual string FirstScene => Cenas.TelaInicio;

    /// <summary>Every scene builder of the game marked with <see cref="RegistraCenaAttribute"/>, under its identifier.</summary>
    public virtual void RegisterScenes(SceneCatalog catalog)
    {
        foreach (var t in typeof(VortelimGame).Assembly.GetTypes())
        {
            if (t.IsAbstract || !typeof(ISceneBuilder).IsAssignableFrom(t)) continue;
            foreach (var a in (RegistraCenaAttribute[])t.GetCustomAttributes(typeof(RegistraCenaAttribute), false))
                catalog.Register(a.Path, (ISceneBuilder)Activator.CreateInstance(t));
        }
    }

    /// <summary>Sounds are synthesised in the background once the first screen is on: before that, a whole set on
    /// every core would hold the first frame back (a sound needed sooner is made when it is first played).</summary>
    public virtual void Started(Runtime runtime)
    {
        var tempo = runtime.Time;
        Task.Run(async () =>
        {
            for (int i = 0; i < 200 && tempo.frameCount < 2; i++) await Task.Delay(10);
            Vortelim.Game.Content.Sons.PreparaTodos();
        });
    }

    /// <summary>Every static of the game back to its start state, so games can start one after another (each type
    /// marks its own reset: see <see cref="Estaticos"/>).</summary>
    public virtual void ResetStatics() => Estaticos.Reinicia();
}
