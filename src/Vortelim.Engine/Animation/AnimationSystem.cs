namespace Vortelim.Engine;

/// <summary>Advances every live animator in step 6 of the frame, in the order they became live.</summary>
public sealed class AnimationSystem : RuntimeSystem
{
    readonly List<Animator> animators = new(64);
    int holes;

    public int Count => animators.Count - holes;

    internal void Add(Animator a)
    {
        if (a.systemIndex >= 0) return;
        a.systemIndex = animators.Count;
        animators.Add(a);
    }

    internal void Remove(Animator a)
    {
        int i = a.systemIndex;
        if (i < 0 || i >= animators.Count || !ReferenceEquals(animators[i], a)) return;
        animators[i] = null;
        a.systemIndex = -1;
        holes++;
    }

    public override void Animate(float dt)
    {
        float unscaled = runtime.Time.unscaledDeltaTime;
        // Animators that become live during the step (an event activating an object) start next frame.
        int n = animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a is null || !a.live) continue;
            try { a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : dt); }
            catch (Exception e) { runtime.ReportException(e, $"animation of {a.name}"); }
        }
        if (holes > 0) Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < animators.Count; r++)
        {
            var a = animators[r];
            if (a is null) continue;
            a.systemIndex = w;
            animators[w++] = a;
        }
        animators.RemoveRange(w, animators.Count - w);
        holes = 0;
    }
}
