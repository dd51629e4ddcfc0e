namespace Stackslide.Engine.Core;

/// <summary>
/// An engine subsystem stepped by the <see cref="Runtime"/> (physics world, tween engine, renderer).
/// In one frame: <see cref="BeginFrame"/> before anything else reads the frame, <see cref="FixedStep"/>
/// after every FixedUpdate of each fixed step, <see cref="Update"/> after every Update,
/// <see cref="LateUpdate"/> after every LateUpdate, then <see cref="Draw"/>. Systems run in the
/// runtime's one frame order, the list its host gives (<see cref="RuntimeOptions.frameOrder"/>).
/// </summary>
public abstract class EngineSystem : IDisposable
{
    /// <summary>First in every frame, after the clock has moved and before any behaviour runs: input is polled here, and a
    /// system takes off what it laid over the last frame.</summary>
    public virtual void BeginFrame() { }

    /// <summary>After every FixedUpdate of each fixed step (none, one or several a frame); <see cref="Time.deltaTime"/> is the step.</summary>
    public virtual void FixedStep() { }

    /// <summary>Once a frame, after every behaviour's Update; what it starts or moves is seen by LateUpdate.</summary>
    public virtual void Update() { }

    /// <summary>Once a frame, after every behaviour's LateUpdate: poses are final for the frame.</summary>
    public virtual void LateUpdate() { }

    /// <summary>Once a frame, last before the frame's destructions: what is drawn or handed to a backend.</summary>
    public virtual void Draw() { }

    /// <summary>Called before the objects of the scene being replaced are destroyed.</summary>
    public virtual void OnSceneUnloading() { }

    /// <summary>Lets go of what the system holds, once, when its runtime ends; an override calls this one last.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);
}
