namespace Vortelim.Engine;

/// <summary>
/// A service of the runtime with hooks into the frame (physics, pointer events, animation, audio). Created on first use
/// through <see cref="Runtime.GetSystem{T}"/>; the frame calls every system's hook of a step in creation order.
/// </summary>
public abstract class RuntimeSystem
{
    public Runtime runtime { get; internal set; }
    /// <summary>Step 1, after input is polled.</summary>
    public virtual void FrameStart() { }
    /// <summary>Step 4, once per frame before its physics steps (also in a frame that runs none), before this frame's
    /// time is added to the physics accumulator.</summary>
    public virtual void PhysicsStart() { }
    /// <summary>Step 4, once per physics step after FixedUpdate.</summary>
    public virtual void FixedStep(float dt) { }
    /// <summary>Step 5, before Update: pointer events to UI and colliders.</summary>
    public virtual void PointerEvents() { }
    /// <summary>Step 6: animators advance by scaled time.</summary>
    public virtual void Animate(float dt) { }
    /// <summary>After LateUpdate, before drawing (audio bookkeeping, layout).</summary>
    public virtual void BeforeDraw() { }
    /// <summary>Step 9, before destroys: captures and other end-of-frame work.</summary>
    public virtual void EndOfFrame() { }
    /// <summary>When the runtime shuts down.</summary>
    public virtual void Shutdown() { }
}

/// <summary>Draws a frame (step 8): builds the frame's <see cref="DrawList"/> and turns it into draw calls. The window
/// host supplies one; headless runs have none (and build the list only when asked).</summary>
public interface IFrameRenderer
{
    void Draw(Runtime runtime);
}
