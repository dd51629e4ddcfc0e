using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>The parts of a tween read only when it starts, repeats or ends, or by its setters.</summary>
internal struct TweenCold
{
    /// <summary>The object whose destruction ends the tween silently.</summary>
    public SceneObject? owner;
    /// <summary>Neighbours in the owner's list of tweens (−1 at either end), so its destruction reaches them at once.</summary>
    public int previousOwned;
    public int nextOwned;
    /// <summary>Runs (or half-swings for ping-pong) still to go, counting the current one; negative means without end.</summary>
    public int loopsLeft;
    // At most one of the two completion callbacks is set.
    public Action? onComplete;
    public Action<object?>? onCompleteWithParam;
    public object? onCompleteParam;
    public object? onUpdateParam;
    public Action? onStart;
    public IColorTarget? colorTarget;
    public Transform? followTarget;
    public bool onCompleteOnRepeat;
    public bool destroyOnComplete;
    public bool fromSet;
}
