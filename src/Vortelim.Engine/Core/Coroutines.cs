using System.Collections;

namespace Vortelim.Engine;

/// <summary>A running routine started by a behaviour; stop it with StopCoroutine.</summary>
public sealed class Coroutine
{
    internal Behaviour owner;
    internal readonly List<IEnumerator> stack = new(2);
    internal IEnumerator rootRoutine;
    internal object waitingFor;
    internal int yieldFrame;
    internal double resumeAt;
    internal bool done;

    public bool IsDone => done;
}

/// <summary>Waits the given seconds of game time (frozen while the time scale is 0).</summary>
/// <remarks>The wait's length is read when it is yielded, so one instance may be yielded again, by any routine, with
/// another length (<see cref="For"/>): a routine that waits often need not make a new one each time.</remarks>
public class WaitForSeconds
{
    public float seconds { get; private set; }
    public WaitForSeconds(float seconds) { this.seconds = seconds; }

    /// <summary>This wait, set to <paramref name="seconds"/>, to be yielded at once.</summary>
    public WaitForSeconds For(float seconds)
    {
        this.seconds = seconds;
        return this;
    }
}

/// <summary>Waits the given seconds of unscaled time.</summary>
public class WaitForSecondsRealtime
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
}

/// <summary>Resumes at the end of the frame (step 9), after drawing.</summary>
public sealed class WaitForEndOfFrame { }

/// <summary>Resumes after the next physics step.</summary>
public sealed class WaitForFixedUpdate { }

/// <summary>A wait re-checked every frame in step 5 while <see cref="keepWaiting"/> is true.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> predicate;
    public WaitUntil(Func<bool> predicate) { this.predicate = predicate; }
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> predicate;
    public WaitWhile(Func<bool> predicate) { this.predicate = predicate; }
    public override bool keepWaiting => predicate();
}

/// <summary>Runs routines: a routine resumes in step 5 after a frame or a game-time wait, in step 9 after an
/// end-of-frame wait, after the physics step for a fixed wait. A yielded IEnumerator runs nested; a yielded
/// Coroutine is waited for.</summary>
internal sealed class CoroutineScheduler
{
    readonly Runtime rt;
    readonly List<Coroutine> all = new(256);
    Coroutine[] snapshot = new Coroutine[256];
    static readonly object EndOfFrameMarker = new();
    static readonly object FixedMarker = new();
    // Whether some routine may wait for the end of the frame or for a physics step: the passes for those run only
    // then (most frames have none, and every physics step would walk every routine).
    bool endOfFrameWaiting, fixedWaiting;

    public CoroutineScheduler(Runtime rt) { this.rt = rt; }

    public int Count => all.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the object '{owner.name}' is inactive.");
            return null;
        }
        var co = new Coroutine { owner = owner, rootRoutine = routine };
        co.stack.Add(routine);
        (owner.coroutines ??= new List<Coroutine>(2)).Add(co);
        all.Add(co);
        Step(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co == null || co.done) return;
        Finish(co);
    }

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        var list = owner.coroutines;
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].rootRoutine == routine) Finish(list[i]);
    }

    public void StopAll(Behaviour owner)
    {
        var list = owner.coroutines;
        if (list == null) return;
        for (int i = list.Count - 1; i >= 0; i--) Finish(list[i]);
    }

    void Finish(Coroutine co)
    {
        if (co.done) return;
        co.done = true;
        co.stack.Clear();
        co.waitingFor = null;
        co.owner.coroutines?.Remove(co);
    }

    /// <summary>Step 5: resumes routines waiting on a frame, on game seconds, on a condition or on another routine.</summary>
    public void ResumeFrame() => ResumePass(false, false);

    /// <summary>Step 9: resumes routines waiting for the end of the frame.</summary>
    public void ResumeEndOfFrame()
    {
        if (!endOfFrameWaiting) return;
        endOfFrameWaiting = false;
        ResumePass(true, false);
    }

    public void ResumeAfterFixed()
    {
        if (!fixedWaiting) return;
        fixedWaiting = false;
        ResumePass(false, true);
    }

    void ResumePass(bool endOfFrame, bool afterFixed)
    {
        int n = all.Count;
        if (n == 0) return;
        if (snapshot.Length < n) snapshot = new Coroutine[Math.Max(n, snapshot.Length * 2)];
        all.CopyTo(0, snapshot, 0, n);
        int frame = rt.Time.frameCount;
        double now = rt.Time.timeD;
        double real = rt.Time.unscaledTimeD;
        for (int i = 0; i < n; i++)
        {
            var co = snapshot[i];
            snapshot[i] = null;
            if (co.done) continue;
            var w = co.waitingFor;
            bool ready;
            if (endOfFrame) ready = ReferenceEquals(w, EndOfFrameMarker);
            else if (afterFixed) ready = ReferenceEquals(w, FixedMarker);
            else if (ReferenceEquals(w, EndOfFrameMarker) || ReferenceEquals(w, FixedMarker)) ready = false;
            else if (w == null) ready = frame > co.yieldFrame;
            else if (w is WaitForSeconds) ready = frame > co.yieldFrame && now >= co.resumeAt;
            else if (w is WaitForSecondsRealtime) ready = frame > co.yieldFrame && real >= co.resumeAt;
            else if (w is CustomYieldInstruction cy) ready = frame > co.yieldFrame && !cy.keepWaiting;
            else if (w is Coroutine other) ready = other.done;
            else ready = frame > co.yieldFrame;
            if (ready) Step(co);
        }
        Prune();
    }

    void Prune()
    {
        int w = 0;
        for (int r = 0; r < all.Count; r++)
        {
            var c = all[r];
            if (c.done) continue;
            all[w++] = c;
        }
        if (w < all.Count) all.RemoveRange(w, all.Count - w);
    }

    /// <summary>Runs the routine until its next wait (nested routines included).</summary>
    void Step(Coroutine co)
    {
        while (!co.done && co.stack.Count > 0)
        {
            var top = co.stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Finish(co);
                rt.ReportException(e, $"routine on {co.owner.GetType().Name} ({co.owner.name})");
                return;
            }
            if (co.done) return;
            if (!moved)
            {
                co.stack.RemoveAt(co.stack.Count - 1);
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                co.stack.Add(nested);
                continue;
            }
            co.yieldFrame = rt.Time.frameCount;
            switch (y)
            {
                case null: co.waitingFor = null; break;
                case WaitForSeconds ws: co.waitingFor = ws; co.resumeAt = rt.Time.timeD + ws.seconds; break;
                case WaitForSecondsRealtime wr: co.waitingFor = wr; co.resumeAt = rt.Time.unscaledTimeD + wr.seconds; break;
                case WaitForEndOfFrame: co.waitingFor = EndOfFrameMarker; endOfFrameWaiting = true; break;
                case WaitForFixedUpdate: co.waitingFor = FixedMarker; fixedWaiting = true; break;
                case CustomYieldInstruction cy: co.waitingFor = cy; break;
                case Coroutine other:
                    if (other.done) continue;
                    co.waitingFor = other; break;
                default: co.waitingFor = null; break;
            }
            return;
        }
        if (!co.done) Finish(co);
    }
}
