namespace Vortelim.Game;

/// <summary>
/// Marks where a minigame's points are scored (the hoop, the burst of a hit robot), so the "+1" star pops there.
/// The mark switched on last wins; with none, the star pops above the avatar.
/// </summary>
public class OrigemPonto : Behaviour
{
    /// <summary>World offset from the object to where the star appears.</summary>
    public Vector3 deslocamento;

    int ligadoEm;
    // Scratch for the look-up, empty between look-ups.
    static readonly List<OrigemPonto> achados = new();

    public override void OnEnable() => ligadoEm = Time.frameCount;

    /// <summary>Where the star of a point scored now appears, in world units: the newest live mark, else null.
    /// Looked up only when a point is scored.</summary>
    public static Vector3? Atual()
    {
        OrigemPonto melhor = null;
        Object.FindObjectsOfType(achados);
        foreach (var o in achados)
            if (o.isActiveAndEnabled && (melhor == null || o.ligadoEm >= melhor.ligadoEm)) melhor = o;
        achados.Clear();
        return melhor != null ? melhor.transform.position + melhor.deslocamento : null;
    }

    [ReiniciaEstaticos]
    internal static void ResetStatics() => achados.Clear();
}
