using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

public readonly partial struct TweenDescr
{
    /// <summary>The curve the tween follows from its start value to its goal; may be changed while it runs, and the
    /// target jumps to the new curve's value at the next update.</summary>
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
    /// <summary>The start value of a float tween, or of a one-axis move or a fade.</summary>
    public TweenDescr setFrom(float from) => setFrom(new Vector4(from, 0f, 0f, 0f));

    /// <summary>The start value of a move, a scale or a three-number tween.</summary>
    public TweenDescr setFrom(Vector3 from) => setFrom(new Vector4(from, 0f));

    /// <summary>The start value of a colour tween.</summary>
    public TweenDescr setFrom(Color from) => setFrom(from.ToVector4());

    /// <summary>Changes the goal, also while the tween runs (the target heads for the new goal from the next update,
    /// on the same curve, so it may jump). A turn reads its degrees from X; for a follow it holds the smoothing,
    /// so do not set it there.</summary>
    public TweenDescr setTo(Vector4 to) => SetHot(static (ref TweenHot s, Vector4 v) => s.to = v, to);

    /// <summary>The goal of a float tween, a one-axis move or a fade; see <see cref="setTo(Vector4)"/>.</summary>
    public TweenDescr setTo(float to) => setTo(new Vector4(to, 0f, 0f, 0f));

    /// <summary>The goal of a move, a scale or a three-number tween; see <see cref="setTo(Vector4)"/>.</summary>
    public TweenDescr setTo(Vector3 to) => setTo(new Vector4(to, 0f));

    /// <summary>The goal of a colour tween; see <see cref="setTo(Vector4)"/>.</summary>
    public TweenDescr setTo(Color to) => setTo(to.ToVector4());

    /// <summary>Called once, in the engine's update, when the delay has run out and the tween takes its start value
    /// (before the first write); not again on repeats. Replaces any earlier one; null removes it.</summary>
    public TweenDescr setOnStart(Action? onStart) => SetCold(static (ref TweenCold s, Action? v) => s.onStart = v, onStart);

    /// <summary>
    /// Called once the last run ends, in the engine's update, after the target was written its goal and after the
    /// slot was freed (so the handle is already dead inside it, and the callback may start new tweens freely);
    /// never on a cancel or when the owner is destroyed. Replaces any completion callback of either form.
    /// </summary>
    public TweenDescr setOnComplete(Action? onComplete) => SetCold(static (ref TweenCold s, Action? v) =>
    {
        s.onComplete = v;
        s.onCompleteWithParam = null;
    }, onComplete);

    /// <summary>A completion callback that receives <see cref="onCompleteParam"/> (set here when given).</summary>
    public TweenDescr setOnComplete(Action<object?>? onComplete, object? param) => setOnComplete(onComplete).setOnCompleteParam(param);

    /// <summary>A completion callback that receives <see cref="onCompleteParam"/>, so it needs no closure; otherwise as
    /// <see cref="setOnComplete(Action)"/>, which it replaces.</summary>
    public TweenDescr setOnComplete(Action<object?>? onComplete) => SetCold(static (ref TweenCold s, Action<object?>? v) =>
    {
        s.onCompleteWithParam = v;
        s.onComplete = null;
    }, onComplete);

    /// <summary>What the completion callback with a parameter receives.</summary>
    public TweenDescr setOnCompleteParam(object? param) => SetCold(static (ref TweenCold s, object? v) => s.onCompleteParam = v, param);

    /// <summary>What the update callbacks with a parameter receive.</summary>
    public TweenDescr setOnUpdateParam(object? param) => SetCold(static (ref TweenCold s, object? v) => s.onUpdateParam = v, param);

    // Value tweens hand their interpolated value to the update callback. Other tweens hand the vector
    // they wrote (the position of a move, say), and float forms receive the eased ratio.
    /// <summary>
    /// Called after every step of the tween, in the engine's update (and in <see cref="updateNow"/> and
    /// <see cref="applyAt"/>): a float tween hands its value, any other tween the eased ratio (a follow: the distance
    /// left). A tween holds one update callback of any form; setting one replaces the last, null removes it.
    /// </summary>
    public TweenDescr setOnUpdate(Action<float>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    /// <summary>As <see cref="setOnUpdate(Action{float})"/>, also handing <see cref="onUpdateParam"/>.</summary>
    public TweenDescr setOnUpdate(Action<float, object?>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    /// <summary>As <see cref="setOnUpdate(Action{float, object})"/>, setting <see cref="onUpdateParam"/> to <paramref name="param"/>.</summary>
    public TweenDescr setOnUpdate(Action<float, object?>? onUpdate, object? param) => setOnUpdate(onUpdate).setOnUpdateParam(param);
    /// <summary>Called after every step with the first two numbers of the value (of a two-number tween, its value);
    /// replaces the update callback of any form.</summary>
    public TweenDescr setOnUpdate(Action<Vector2>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    /// <summary>As <see cref="setOnUpdate(Action{Vector2})"/>, also handing <see cref="onUpdateParam"/>.</summary>
    public TweenDescr setOnUpdate(Action<Vector2, object?>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    /// <summary>As <see cref="setOnUpdate(Action{Vector2, object})"/>, setting <see cref="onUpdateParam"/> to <paramref name="param"/>.</summary>
    public TweenDescr setOnUpdate(Action<Vector2, object?>? onUpdate, object? param) => setOnUpdate(onUpdate).setOnUpdateParam(param);
    /// <summary>Called after every step with the vector the tween wrote (a move's position, a scale) or, for a value
    /// tween, its first three numbers; replaces the update callback of any form.</summary>
    public TweenDescr setOnUpdate(Action<Vector3>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    /// <summary>As <see cref="setOnUpdate(Action{Vector3})"/>, also handing <see cref="onUpdateParam"/>.</summary>
    public TweenDescr setOnUpdate(Action<Vector3, object?>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    /// <summary>As <see cref="setOnUpdate(Action{Vector3, object})"/>, setting <see cref="onUpdateParam"/> to <paramref name="param"/>.</summary>
    public TweenDescr setOnUpdate(Action<Vector3, object?>? onUpdate, object? param) => setOnUpdate(onUpdate).setOnUpdateParam(param);
    /// <summary>Called after every step with the value as a colour (r, g, b, a); for a colour tween; replaces the
    /// update callback of any form.</summary>
    public TweenDescr setOnUpdate(Action<Color>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    /// <summary>As <see cref="setOnUpdate(Action{Color})"/>, also handing <see cref="onUpdateParam"/>.</summary>
    public TweenDescr setOnUpdate(Action<Color, object?>? onUpdate) => SetUpdate(static (u, i, old, d) => u.Set(i, old, d), onUpdate);
    /// <summary>As <see cref="setOnUpdate(Action{Color, object})"/>, setting <see cref="onUpdateParam"/> to <paramref name="param"/>.</summary>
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
