namespace Stackslide.Engine.Core;

/// <summary>
/// An engine subsystem stepped by the <see cref="Runtime"/> (physics world, tween engine, renderer).
/// In one frame: <see cref="FixedStep"/> after every FixedUpdate of each fixed step, <see cref="Update"/>
/// after every Update, <see cref="LateUpdate"/> after every LateUpdate, then <see cref="Draw"/>.
/// Systems run in ascending <see cref="order"/>.
/// </summary>
public abstract class EngineSystem
{
    public virtual int order => 0;

    public virtual void FixedStep() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void Draw() { }

    /// <summary>Called before the objects of the scene being replaced are destroyed.</summary>
    public virtual void OnSceneUnloading() { }

    public virtual void Dispose() { }
}
