namespace Vortelim.Game;

/// <summary>
/// The beat of a motion tuned frame by frame on a 60 Hz screen (a bounce, a glide with friction): the seconds that
/// pass are counted out in 60 Hz steps, so the motion takes the same steps, as high and as long, on a 30 Hz or a
/// 240 Hz screen, and the picture is drawn between the last two steps. On a 60 Hz frame it takes one step and draws
/// it as it is, exactly as the motion was tuned.
/// </summary>
public struct Relogio60Hz
{
    public const float QUADRO = 1f / 60f;

    // Seconds owed to the steps; after they are taken, zero or less: how far the last step is ahead of the clock.
    float resto;

    /// <summary>Counts in a frame's seconds; returns how many 60 Hz steps are due (a step is due as soon as its
    /// time has begun, so a frame's picture never lags behind the motion).</summary>
    public int Avanca(float segundos)
    {
        if (!(segundos > 0f)) return 0;
        resto += segundos;
        int n = 0;
        while (resto > 0f) { resto -= QUADRO; n++; }
        return n;
    }

    /// <summary>Where the frame's picture lies between the step before the last and the last one: 1 on the last.</summary>
    public readonly float Fracao => resto >= 0f ? 1f : 1f + resto / QUADRO;

    /// <summary>The picture of the frame between two stepped positions (exactly the newer one when it is due).</summary>
    public readonly Vector3 Entre(Vector3 antes, Vector3 depois)
    {
        float f = Fracao;
        return f >= 1f ? depois : Vector3.Lerp(antes, depois, f);
    }
}
