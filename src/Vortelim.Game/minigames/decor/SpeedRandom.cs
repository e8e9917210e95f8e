namespace Vortelim.Game;

/// <summary>
/// Plays its object's animations (or, with <see cref="parentControl"/>, each animator below it) at a speed drawn in
/// [<see cref="min"/>, <see cref="max"/>], never within <see cref="rangeIgnore"/> of standing still, so crowds and
/// scenery never move in step.
/// </summary>
public class SpeedRandom : Behaviour, IReserveTemplate
{
    public float min = 0.1f;
    public float max = 1f;
    public float rangeIgnore;
    public bool parentControl;
    List<Animator> alvos;

    public override void Start()
    {
        if (!(min < -rangeIgnore || max > rangeIgnore))
        {
            // The whole range lies inside the ignored band: no speed is acceptable, so leave the animations alone
            // rather than draw forever.
            Log.WarningOnce("SpeedRandom:" + name, $"SpeedRandom on '{name}': the range [{min}, {max}] lies inside ±{rangeIgnore}; speeds left unchanged");
            return;
        }
        PrepareForCopies();
        foreach (var a in alvos) if (a != null) a.speed = Sorteia();
    }

    // The same animators each time a copy back from a reserve starts again.
    public void PrepareForCopies() =>
        alvos ??= parentControl ? Descendentes.De<Animator>(gameObject) : new List<Animator> { GetComponent<Animator>() };

    /// <summary>A speed in [min, max] outside [−rangeIgnore, rangeIgnore].</summary>
    public float Sorteia()
    {
        float v;
        do v = Random.Range(min, max);
        while (!(v < -rangeIgnore && v < 0f) && !(v > rangeIgnore && v > 0f));
        return v;
    }
}
