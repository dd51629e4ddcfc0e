namespace Stackslide.Engine.Core;

/// <summary>
/// A system that keeps its own list of what an object owns (the tween engine its tweens) and hears
/// of the object's destruction at once, so it never has to ask each frame whether the object is gone.
/// It is told the same of an object that a pool keeps past the scene it served in: what it owned ends there.
/// </summary>
internal interface IDestroyWatcher
{
    void ObjectDestroyed(SceneObject target);
}
