namespace Vortelim.Game;

/// <summary>Removes its object some seconds (of game time) after it has left the main camera's view, once it has
/// been seen; an object that never comes into view stays. One taken from a reserve goes back to it instead.</summary>
public class DestroyRenderer : Behaviour
{
    public float pausaSegundosDestruir;
    /// <summary>Where the object goes back (null: it is destroyed).</summary>
    public ObjectReserve reserva;

    Renderer sRenderer;
    bool prontoParaDestruir;
    bool ligouDestruir;
    int ligouEm;
    double destruirEm;

    // Back from a reserve: a new life, not yet seen.
    public override void Awake()
    {
        prontoParaDestruir = false;
        ligouDestruir = false;
    }

    public override void Update()
    {
        if (ligouDestruir)
        {
            // As a wait of those seconds would: never in the frame it began, then once the game time has come.
            if (Time.frameCount > ligouEm && Time.timeAsDouble >= destruirEm) Destroi();
            return;
        }
        if (sRenderer == null) sRenderer = Descendentes.Primeiro<Renderer>(gameObject);
        if (sRenderer == null) return;
        bool visivel = Util.IsVisible(Camera.main, sRenderer);
        if (visivel && !prontoParaDestruir) prontoParaDestruir = true;
        else if (!visivel && prontoParaDestruir)
        {
            ligouDestruir = true;
            ligouEm = Time.frameCount;
            destruirEm = Time.timeAsDouble + pausaSegundosDestruir;
        }
    }

    void Destroi()
    {
        if (reserva != null) reserva.Return(gameObject);
        else Destroy(gameObject);
    }
}
