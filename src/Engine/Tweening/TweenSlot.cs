using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// One pooled tween. Fields read by every update come first so that the hot loop touches as few
/// cache lines as it can; the rest is read only at start, end or by setters.
/// </summary>
internal struct TweenSlot
{
    /// <summary>The id while the slot is live; −1 once it ended (the generation moves on at once).</summary>
    public int id;
    public TweenKind kind;
    public TweenEase ease;
    public CallbackForm updateForm;
    public CallbackForm completeForm;
    public bool ignoreTimeScale;
    /// <summary>Counts the manual clock; it wins over <see cref="ignoreTimeScale"/>, which keeps its own value.</summary>
    public bool useManualTime;
    /// <summary>Initialised and past any call-on-start: the update can skip those checks.</summary>
    public bool started;
    public bool initialized;
    public bool pingPong;
    public bool callOnStartPending;
    public float delay;
    public float passed;
    public float time;
    /// <summary>+1 while running forward, −1 on the way back of a ping-pong.</summary>
    public float direction;
    /// <summary>Runs (or half-swings for ping-pong) still to go, counting the current one; negative means without end.</summary>
    public int loopsLeft;
    public float overshoot;
    public Vector4 from;
    public Vector4 to;
    public SceneObject? owner;
    public Delegate? onUpdate;
    public object? onUpdateParam;

    public Transform? transform;
    public IColorTarget? colorTarget;
    public Transform? followTarget;
    public Delegate? onComplete;
    public object? onCompleteParam;
    public Action? onStart;
    public bool onCompleteOnRepeat;
    public bool destroyOnComplete;
    public bool fromSet;
    public Vector3 axis;
    public Quaternion startRotation;
}
