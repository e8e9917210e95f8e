namespace Vortelim.Game;

/// <summary>
/// Marks where a minigame's points are scored (the hoop, the burst of a hit robot), so the "+1" star pops there.
/// The newest live mark wins; with none, the star pops above the avatar.
/// </summary>
public class OrigemPonto : Behaviour
{
    static readonly List<OrigemPonto> vivas = new();

    /// <summary>World offset from the object to where the star appears.</summary>
    public Vector3 deslocamento;

    /// <summary>Where the star of a point scored now appears, in world units: the newest live mark, else null.</summary>
    public static Vector3? Atual()
    {
        for (int i = vivas.Count - 1; i >= 0; i--)
        {
            var o = vivas[i];
            if (o == null) { vivas.RemoveAt(i); continue; }
            return o.transform.position + o.deslocamento;
        }
        return null;
    }

    public override void OnEnable()
    {
        vivas.Remove(this);
        vivas.Add(this);
    }

    public override void OnDisable() => vivas.Remove(this);

    /// <summary>Forgets every mark (a new game in the same process).</summary>
    public static void Limpa() => vivas.Clear();
}
