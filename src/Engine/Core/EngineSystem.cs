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
    public virtual void BeginFrame() { }
    public virtual void FixedStep() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void Draw() { }

    /// <summary>Called before the objects of the scene being replaced are destroyed.</summary>
    public virtual void OnSceneUnloading() { }

    /// <summary>Lets go of what the system holds, once, when its runtime ends; an override calls this one last.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);
}
