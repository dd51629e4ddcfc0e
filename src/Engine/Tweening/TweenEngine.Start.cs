using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Paths;

namespace Stackslide.Engine.Tweening;

// Starting tweens. Every tween starts with the linear ease, one run, no delay, on scaled time.
// A tween with an owner ends silently when the owner is destroyed; transform tweens are owned by
// their transform's object. Transform tweens take their start value when their delay has run out.
public sealed partial class TweenEngine
{
    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds (at each run's end when repeated);
    /// after none, at the first update that passes time on the tween's clock, so not while the time scale stands at 0.</summary>
    public TweenDescr DelayedCall(SceneObject? owner, float delay, Action callback)
    {
        int index = Take(TweenKind.DelayedCall, owner, delay);
        cold[index].onComplete = callback;
        cold[index].onCompleteOnRepeat = true;
        return new TweenDescr(this, hot[index].id);
    }

    /// <summary>The same, handing <paramref name="param"/> to the callback (no closure needed).</summary>
    public TweenDescr DelayedCall(SceneObject? owner, float delay, Action<object?> callback, object? param = null)
    {
        int index = Take(TweenKind.DelayedCall, owner, delay);
        ref TweenCold c = ref cold[index];
        c.onCompleteWithParam = callback;
        c.onCompleteParam = param;
        c.onCompleteOnRepeat = true;
        return new TweenDescr(this, hot[index].id);
    }

    /// <summary>
    /// A tween of one number from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/>
    /// seconds of scaled game time; it writes nothing, its value reaches the caller through
    /// <see cref="TweenDescr.setOnUpdate(Action{float})"/>. Ends silently when <paramref name="owner"/> (none: never)
    /// is destroyed. A time of zero or less lands on <paramref name="to"/> at the first update that passes time; NaN throws,
    /// and so does a start with every slot in use.
    /// </summary>
    public TweenDescr Value(SceneObject? owner, float from, float to, float time) =>
        Value(owner, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), time);

    /// <summary>A tween of two numbers, handed to a <see cref="Vector2"/> update callback; otherwise as the float one.</summary>
    public TweenDescr Value(SceneObject? owner, Vector2 from, Vector2 to, float time) =>
        Value(owner, new Vector4(from, 0f, 0f), new Vector4(to, 0f, 0f), time);

    /// <summary>A tween of three numbers, handed to a <see cref="Vector3"/> update callback; otherwise as the float one.</summary>
    public TweenDescr Value(SceneObject? owner, Vector3 from, Vector3 to, float time) =>
        Value(owner, new Vector4(from, 0f), new Vector4(to, 0f), time);

    /// <summary>A tween of a colour, each channel (alpha too) blended straight in its stored space; handed to a
    /// <see cref="Color"/> update callback. Otherwise as the float one.</summary>
    public TweenDescr Value(SceneObject? owner, Color from, Color to, float time) => Value(owner, from.ToVector4(), to.ToVector4(), time);

    /// <summary>A tween of four numbers; the update callback picks the shape it wants to receive.</summary>
    public TweenDescr Value(SceneObject? owner, Vector4 from, Vector4 to, float time)
    {
        int index = Take(TweenKind.Value, owner, time);
        ref TweenHot s = ref hot[index];
        s.from = from;
        s.to = to;
        return new TweenDescr(this, s.id);
    }

    /// <summary>
    /// Moves <paramref name="transform"/>'s world position to <paramref name="to"/> over <paramref name="time"/> seconds
    /// of scaled game time, from where it stands when its delay has run out (or from <see cref="TweenDescr.setFrom(Vector3)"/>).
    /// Owned by the transform's object: destroyed, the tween ends without its completion. It writes every
    /// update, so another writer of the position shows only where it runs later (see <see cref="TweenOverlap"/>).
    /// </summary>
    public TweenDescr Move(Transform transform, Vector3 to, float time) => Start(TweenKind.Move, transform, new Vector4(to, 0f), time);
    /// <summary>As <see cref="Move"/>, on the local position: the goal is in the parent's space and moves with it.</summary>
    public TweenDescr MoveLocal(Transform transform, Vector3 to, float time) => Start(TweenKind.MoveLocal, transform, new Vector4(to, 0f), time);
    /// <summary>As <see cref="Move"/>, on the world x alone: y and z stay free for other writers.</summary>
    public TweenDescr MoveX(Transform transform, float to, float time) => Start(TweenKind.MoveX, transform, new Vector4(to, 0f, 0f, 0f), time);
    /// <summary>As <see cref="Move"/>, on the world y alone.</summary>
    public TweenDescr MoveY(Transform transform, float to, float time) => Start(TweenKind.MoveY, transform, new Vector4(to, 0f, 0f, 0f), time);
    /// <summary>As <see cref="Move"/>, on the world z alone.</summary>
    public TweenDescr MoveZ(Transform transform, float to, float time) => Start(TweenKind.MoveZ, transform, new Vector4(to, 0f, 0f, 0f), time);
    /// <summary>As <see cref="MoveLocal"/>, on the local x alone.</summary>
    public TweenDescr MoveLocalX(Transform transform, float to, float time) => Start(TweenKind.MoveLocalX, transform, new Vector4(to, 0f, 0f, 0f), time);
    /// <summary>As <see cref="MoveLocal"/>, on the local y alone.</summary>
    public TweenDescr MoveLocalY(Transform transform, float to, float time) => Start(TweenKind.MoveLocalY, transform, new Vector4(to, 0f, 0f, 0f), time);
    /// <summary>As <see cref="MoveLocal"/>, on the local z alone.</summary>
    public TweenDescr MoveLocalZ(Transform transform, float to, float time) => Start(TweenKind.MoveLocalZ, transform, new Vector4(to, 0f, 0f, 0f), time);
    /// <summary>As <see cref="Move"/>, on the local scale.</summary>
    public TweenDescr Scale(Transform transform, Vector3 to, float time) => Start(TweenKind.Scale, transform, new Vector4(to, 0f), time);

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="localAxis"/>, from the local rotation the transform has when the tween begins (every repeat starts there again).</summary>
    public TweenDescr RotateAroundLocal(Transform transform, Vector3 localAxis, float degrees, float time)
    {
        TweenDescr d = Start(TweenKind.RotateAroundLocal, transform, new Vector4(degrees, 0f, 0f, 0f), time);
        float length = localAxis.Length();
        turns[d.id & IndexMask].axis = length > 0f ? localAxis / length : Vector3.UnitY;
        return d;
    }

    /// <summary>Moves the world position along cubic Bezier segments at uniform speed (see <see cref="BezierPath"/> for the point order).</summary>
    public TweenDescr MoveBezier(Transform transform, Vector3[] points, float time)
    {
        TweenDescr d = Start(TweenKind.Path, transform, default, time);
        int index = d.id & IndexMask;
        try
        {
            (paths[index] = sparePaths.TryPop(out var spare) ? spare : new BezierPath()).Set(points);
        }
        catch
        {
            Release(index);
            throw;
        }
        return d;
    }

    /// <summary>Fades the alpha of <paramref name="target"/> (a text label, say) to <paramref name="to"/>.</summary>
    public TweenDescr ColorAlpha(SceneObject? owner, IColorTarget target, float to, float time)
    {
        int index = Take(TweenKind.ColorAlpha, owner, time);
        cold[index].colorTarget = target;
        hot[index].to.X = to;
        return new TweenDescr(this, hot[index].id);
    }

    /// <summary>
    /// Chases <paramref name="target"/>'s world position with one critically damped step per update
    /// until cancelled (or either object is destroyed). Float update callbacks receive the distance left.
    /// </summary>
    public TweenDescr FollowDamp(Transform follower, Transform target, float smoothTime, float maxSpeed = float.PositiveInfinity)
    {
        TweenDescr d = Start(TweenKind.FollowDamp, follower, new Vector4(smoothTime, maxSpeed, 0f, 0f), float.PositiveInfinity);
        cold[d.id & IndexMask].followTarget = target;
        return d;
    }

    /// <summary>
    /// Starts a recorded step played backward, after <paramref name="delay"/>: its call once more, or
    /// its move or scale from where it got back to the start it took (see <see cref="TweenRewind"/>).
    /// </summary>
    internal void StartBackward(in TweenRewind.Step step, float delay)
    {
        if (step.kind == TweenKind.DelayedCall)
        {
            int call = Take(TweenKind.DelayedCall, step.owner, 0f);
            hot[call].delay = delay;
            ref TweenCold c = ref cold[call];
            c.onComplete = step.call;
            c.onCompleteWithParam = step.callWithParam;
            c.onCompleteParam = step.param;
            return;
        }
        int index = Take(step.kind, step.owner, step.time);
        ref TweenHot s = ref hot[index];
        s.transform = step.transform;
        s.from = step.from;
        s.to = step.to;
        s.ease = step.ease;
        s.overshoot = step.overshoot;
        s.flags |= step.clock | TweenFlags.Backward;
        s.passed = step.reached;
        s.delay = delay;
        cold[index].fromSet = true;
    }

    TweenDescr Start(TweenKind kind, Transform transform, Vector4 to, float time)
    {
        int index = Take(kind, transform.sceneObject, time);
        ref TweenHot s = ref hot[index];
        s.transform = transform;
        s.to = to;
        return new TweenDescr(this, s.id);
    }
}
