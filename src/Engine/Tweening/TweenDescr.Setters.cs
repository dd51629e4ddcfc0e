using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

public readonly partial struct TweenDescr
{
    public TweenDescr setEase(TweenEase ease) => Set(static (ref TweenSlot s, TweenEase v) => s.ease = v, ease);

    /// <summary>How far the back eases pull past their ends; 1 is the usual amount.</summary>
    public TweenDescr setOvershoot(float overshoot) => Set(static (ref TweenSlot s, float v) => s.overshoot = v, overshoot);

    /// <summary>Seconds (in the tween's own time base) before the tween starts moving.</summary>
    public TweenDescr setDelay(float delay) => Set(static (ref TweenSlot s, float v) => s.delay = v, delay);

    /// <summary>Duration of one run.</summary>
    public TweenDescr setTime(float time) => Set(static (ref TweenSlot s, float v) => s.time = v, time);

    /// <summary>Elapsed time of the current run; takes effect at the next update.</summary>
    public TweenDescr setPassed(float passed) => Set(static (ref TweenSlot s, float v) => s.passed = v, passed);

    /// <summary>Runs <paramref name="count"/> times for count ≥ 1, once for 0, without end when negative.</summary>
    public TweenDescr setRepeat(int count) =>
        Set(static (ref TweenSlot s, int v) => s.loopsLeft = v < 0 ? -1 : Math.Max(1, v), count);

    /// <summary>
    /// Swings to the end and back: <paramref name="loops"/> ≥ 1 makes 2 × loops half-swings counted
    /// from now, 0 a single half-swing, a negative count swings without end.
    /// </summary>
    public TweenDescr setLoopPingPong(int loops = -1) => Set(static (ref TweenSlot s, int v) =>
    {
        s.pingPong = true;
        s.loopsLeft = v < 0 ? -1 : Math.Max(1, 2 * v);
    }, loops);

    /// <summary>Counts real time rather than game time; independent of <see cref="setUseManualTime"/>.</summary>
    public TweenDescr setIgnoreTimeScale(bool ignore = true) => Set(static (ref TweenSlot s, bool v) => s.ignoreTimeScale = v, ignore);

    /// <summary>
    /// Counts the engine's manual clock (<see cref="TweenEngine.manualDeltaTime"/>) instead of frame time.
    /// Switching it off again leaves <see cref="setIgnoreTimeScale"/> as it was.
    /// </summary>
    public TweenDescr setUseManualTime(bool manual = true) => Set(static (ref TweenSlot s, bool v) => s.useManualTime = v, manual);

    /// <summary>Also runs the completion callback once when the tween starts, at the engine's next update.</summary>
    public TweenDescr setOnCompleteOnStart(bool call = true) => Set(static (ref TweenSlot s, bool v) =>
    {
        s.callOnStartPending = v;
        if (v) s.started = false;
    }, call);

    /// <summary>Runs the completion callback at the end of every run, not only the last (on by default for delayed calls).</summary>
    public TweenDescr setOnCompleteOnRepeat(bool call = true) => Set(static (ref TweenSlot s, bool v) => s.onCompleteOnRepeat = v, call);

    /// <summary>Destroys the owner object when the tween completes.</summary>
    public TweenDescr setDestroyOnComplete(bool destroy = true) => Set(static (ref TweenSlot s, bool v) => s.destroyOnComplete = v, destroy);

    /// <summary>Ties the tween to <paramref name="owner"/>: it ends silently once the object is destroyed.</summary>
    public TweenDescr setOwner(SceneObject? owner) => Set(static (ref TweenSlot s, SceneObject? v) => s.owner = v, owner);

    /// <summary>Sets the start value; transform tweens then keep it instead of reading the transform.</summary>
    public TweenDescr setFrom(Vector4 from) => Set(static (ref TweenSlot s, Vector4 v) => { s.from = v; s.fromSet = true; }, from);
    public TweenDescr setFrom(float from) => setFrom(new Vector4(from, 0f, 0f, 0f));
    public TweenDescr setFrom(Vector3 from) => setFrom(new Vector4(from, 0f));
    public TweenDescr setFrom(Color from) => setFrom(from.ToVector4());

    public TweenDescr setTo(Vector4 to) => Set(static (ref TweenSlot s, Vector4 v) => s.to = v, to);
    public TweenDescr setTo(float to) => setTo(new Vector4(to, 0f, 0f, 0f));
    public TweenDescr setTo(Vector3 to) => setTo(new Vector4(to, 0f));
    public TweenDescr setTo(Color to) => setTo(to.ToVector4());

    public TweenDescr setOnStart(Action? onStart) => Set(static (ref TweenSlot s, Action? v) => s.onStart = v, onStart);

    public TweenDescr setOnComplete(Action? onComplete) => SetComplete(onComplete, CallbackForm.Plain);

    /// <summary>A completion callback that receives <see cref="onCompleteParam"/> (set here when given).</summary>
    public TweenDescr setOnComplete(Action<object?>? onComplete, object? param) =>
        SetComplete(onComplete, CallbackForm.WithParam).setOnCompleteParam(param);

    public TweenDescr setOnComplete(Action<object?>? onComplete) => SetComplete(onComplete, CallbackForm.WithParam);

    public TweenDescr setOnCompleteParam(object? param) => Set(static (ref TweenSlot s, object? v) => s.onCompleteParam = v, param);

    public TweenDescr setOnUpdateParam(object? param) => Set(static (ref TweenSlot s, object? v) => s.onUpdateParam = v, param);

    // Value tweens hand their interpolated value to the update callback. Other tweens hand the vector
    // they wrote (the position of a move, say), and float forms receive the eased ratio.
    public TweenDescr setOnUpdate(Action<float>? onUpdate) => SetUpdate(onUpdate, CallbackForm.Float);
    public TweenDescr setOnUpdate(Action<float, object?>? onUpdate) => SetUpdate(onUpdate, CallbackForm.FloatParam);
    public TweenDescr setOnUpdate(Action<float, object?>? onUpdate, object? param) => SetUpdate(onUpdate, CallbackForm.FloatParam).setOnUpdateParam(param);
    public TweenDescr setOnUpdate(Action<Vector2>? onUpdate) => SetUpdate(onUpdate, CallbackForm.Vector2);
    public TweenDescr setOnUpdate(Action<Vector2, object?>? onUpdate) => SetUpdate(onUpdate, CallbackForm.Vector2Param);
    public TweenDescr setOnUpdate(Action<Vector2, object?>? onUpdate, object? param) => SetUpdate(onUpdate, CallbackForm.Vector2Param).setOnUpdateParam(param);
    public TweenDescr setOnUpdate(Action<Vector3>? onUpdate) => SetUpdate(onUpdate, CallbackForm.Vector3);
    public TweenDescr setOnUpdate(Action<Vector3, object?>? onUpdate) => SetUpdate(onUpdate, CallbackForm.Vector3Param);
    public TweenDescr setOnUpdate(Action<Vector3, object?>? onUpdate, object? param) => SetUpdate(onUpdate, CallbackForm.Vector3Param).setOnUpdateParam(param);
    public TweenDescr setOnUpdate(Action<Color>? onUpdate) => SetUpdate(onUpdate, CallbackForm.Color);
    public TweenDescr setOnUpdate(Action<Color, object?>? onUpdate) => SetUpdate(onUpdate, CallbackForm.ColorParam);
    public TweenDescr setOnUpdate(Action<Color, object?>? onUpdate, object? param) => SetUpdate(onUpdate, CallbackForm.ColorParam).setOnUpdateParam(param);

    /// <summary>Applies the tween now (see <see cref="TweenEngine"/>: the immediate update never completes a tween).</summary>
    public TweenDescr updateNow()
    {
        engine?.StepNow(id, advance: true);
        return this;
    }

    /// <summary>
    /// Sets the elapsed time and applies the tween there at once, adding no time of this frame: the
    /// target shows exactly that point (nothing while the tween is still in its delay).
    /// </summary>
    public TweenDescr applyAt(float passed)
    {
        setPassed(passed);
        engine?.StepNow(id, advance: false);
        return this;
    }

    /// <summary>Ends the tween without its completion callback.</summary>
    public void cancel() => engine?.Cancel(id);

    TweenDescr SetComplete(Delegate? callback, CallbackForm form) => Set(static (ref TweenSlot s, (Delegate? d, CallbackForm f) v) =>
    {
        s.onComplete = v.d;
        s.completeForm = v.d == null ? CallbackForm.None : v.f;
    }, (callback, form));

    TweenDescr SetUpdate(Delegate? callback, CallbackForm form) => Set(static (ref TweenSlot s, (Delegate? d, CallbackForm f) v) =>
    {
        s.onUpdate = v.d;
        s.updateForm = v.d == null ? CallbackForm.None : v.f;
    }, (callback, form));
}
