using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

public readonly partial struct TweenDescr
{
    public TweenDescr setEase(TweenEase ease) => SetHot(static (ref TweenHot s, TweenEase v) => s.ease = v, ease);

    /// <summary>How far the back eases pull past their ends; 1 is the usual amount.</summary>
    public TweenDescr setOvershoot(float overshoot) => SetHot(static (ref TweenHot s, float v) => s.overshoot = v, overshoot);

    /// <summary>Seconds (in the tween's own time base) before the tween starts moving.</summary>
    public TweenDescr setDelay(float delay) => SetHot(static (ref TweenHot s, float v) => s.delay = v, Valid(delay));

    /// <summary>Duration of one run.</summary>
    public TweenDescr setTime(float time) => SetHot(static (ref TweenHot s, float v) => s.time = v, Valid(time));

    /// <summary>Elapsed time of the current run; takes effect at the next update.</summary>
    public TweenDescr setPassed(float passed) => SetHot(static (ref TweenHot s, float v) => s.passed = v, passed);

    /// <summary>Runs <paramref name="count"/> times for count ≥ 1, once for 0, without end when negative.</summary>
    public TweenDescr setRepeat(int count) =>
        SetCold(static (ref TweenCold s, int v) => s.loopsLeft = v < 0 ? -1 : Math.Max(1, v), count);

    /// <summary>
    /// Swings to the end and back: <paramref name="loops"/> ≥ 1 makes 2 × loops half-swings counted
    /// from now, 0 a single half-swing, a negative count swings without end.
    /// </summary>
    public TweenDescr setLoopPingPong(int loops = -1) =>
        SetHot(static (ref TweenHot s, bool v) => s.Set(TweenFlags.PingPong, v), true)
            .SetCold(static (ref TweenCold s, int v) => s.loopsLeft = v < 0 ? -1 : Math.Max(1, 2 * v), loops);

    /// <summary>Counts real time rather than game time; independent of <see cref="setUseManualTime"/>.</summary>
    public TweenDescr setIgnoreTimeScale(bool ignore = true) =>
        SetHot(static (ref TweenHot s, bool v) => s.Set(TweenFlags.IgnoreTimeScale, v), ignore);

    /// <summary>
    /// Counts the engine's manual clock (<see cref="TweenEngine.manualDeltaTime"/>) instead of frame time.
    /// Switching it off again leaves <see cref="setIgnoreTimeScale"/> as it was.
    /// </summary>
    public TweenDescr setUseManualTime(bool manual = true) =>
        SetHot(static (ref TweenHot s, bool v) => s.Set(TweenFlags.ManualTime, v), manual);

    /// <summary>Also runs the completion callback once when the tween starts, at the engine's next update.</summary>
    public TweenDescr setOnCompleteOnStart(bool call = true) => SetHot(static (ref TweenHot s, bool v) =>
    {
        s.Set(TweenFlags.CallOnStartPending, v);
        if (v) s.flags &= ~TweenFlags.Started;
    }, call);

    /// <summary>Runs the completion callback at the end of every run, not only the last (on by default for delayed calls).</summary>
    public TweenDescr setOnCompleteOnRepeat(bool call = true) => SetCold(static (ref TweenCold s, bool v) => s.onCompleteOnRepeat = v, call);

    /// <summary>Destroys the owner object when the tween completes.</summary>
    public TweenDescr setDestroyOnComplete(bool destroy = true) => SetCold(static (ref TweenCold s, bool v) => s.destroyOnComplete = v, destroy);

    /// <summary>Ties the tween to <paramref name="owner"/>: it ends silently once the object is destroyed.</summary>
    public TweenDescr setOwner(SceneObject? owner)
    {
        int index = Index();
        if (index >= 0) engine!.SetOwner(index, owner);
        return this;
    }

    /// <summary>Sets the start value; transform tweens then keep it instead of reading the transform.</summary>
    public TweenDescr setFrom(Vector4 from) =>
        SetHot(static (ref TweenHot s, Vector4 v) => s.from = v, from).SetCold(static (ref TweenCold s, bool v) => s.fromSet = v, true);
    public TweenDescr setFrom(float from) => setFrom(new Vector4(from, 0f, 0f, 0f));
    public TweenDescr setFrom(Vector3 from) => setFrom(new Vector4(from, 0f));
    public TweenDescr setFrom(Color from) => setFrom(from.ToVector4());

    public TweenDescr setTo(Vector4 to) => SetHot(static (ref TweenHot s, Vector4 v) => s.to = v, to);
    public TweenDescr setTo(float to) => setTo(new Vector4(to, 0f, 0f, 0f));
    public TweenDescr setTo(Vector3 to) => setTo(new Vector4(to, 0f));
    public TweenDescr setTo(Color to) => setTo(to.ToVector4());

    public TweenDescr setOnStart(Action? onStart) => SetCold(static (ref TweenCold s, Action? v) => s.onStart = v, onStart);

    public TweenDescr setOnComplete(Action? onComplete) => SetCold(static (ref TweenCold s, Action? v) =>
    {
        s.onComplete = v;
        s.onCompleteWithParam = null;
    }, onComplete);

    /// <summary>A completion callback that receives <see cref="onCompleteParam"/> (set here when given).</summary>
    public TweenDescr setOnComplete(Action<object?>? onComplete, object? param) => setOnComplete(onComplete).setOnCompleteParam(param);

    public TweenDescr setOnComplete(Action<object?>? onComplete) => SetCold(static (ref TweenCold s, Action<object?>? v) =>
    {
        s.onCompleteWithParam = v;
        s.onComplete = null;
    }, onComplete);

    public TweenDescr setOnCompleteParam(object? param) => SetCold(static (ref TweenCold s, object? v) => s.onCompleteParam = v, param);

    public TweenDescr setOnUpdateParam(object? param) => SetCold(static (ref TweenCold s, object? v) => s.onUpdateParam = v, param);

    // Value tweens hand their interpolated value to the update callback. Other tweens hand the vector
    // they wrote (the position of a move, say), and float forms receive the eased ratio.
    public TweenDescr setOnUpdate(Action<float>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    public TweenDescr setOnUpdate(Action<float, object?>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    public TweenDescr setOnUpdate(Action<float, object?>? onUpdate, object? param) => setOnUpdate(onUpdate).setOnUpdateParam(param);
    public TweenDescr setOnUpdate(Action<Vector2>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    public TweenDescr setOnUpdate(Action<Vector2, object?>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    public TweenDescr setOnUpdate(Action<Vector2, object?>? onUpdate, object? param) => setOnUpdate(onUpdate).setOnUpdateParam(param);
    public TweenDescr setOnUpdate(Action<Vector3>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    public TweenDescr setOnUpdate(Action<Vector3, object?>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    public TweenDescr setOnUpdate(Action<Vector3, object?>? onUpdate, object? param) => setOnUpdate(onUpdate).setOnUpdateParam(param);
    public TweenDescr setOnUpdate(Action<Color>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    public TweenDescr setOnUpdate(Action<Color, object?>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    public TweenDescr setOnUpdate(Action<Color, object?>? onUpdate, object? param) => setOnUpdate(onUpdate).setOnUpdateParam(param);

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

    TweenDescr SetUpdate<T>(Func<TweenUpdateCallbacks, int, CallbackForm, T, CallbackForm> setter, T callback)
    {
        int index = Index();
        if (index < 0) return this;
        ref TweenHot s = ref engine!.Hot(index);
        s.updateForm = setter(engine.updateCallbacks, index, s.updateForm, callback);
        return this;
    }
}
