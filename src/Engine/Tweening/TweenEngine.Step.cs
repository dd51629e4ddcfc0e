using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

public sealed partial class TweenEngine
{
    /// <summary>
    /// The immediate update: the same step as the per-frame one, with this frame's deltas or with
    /// none (to apply the tween exactly at its elapsed time), except that it never ends, loops or
    /// completes the tween (the next per-frame update does that).
    /// </summary>
    internal void StepNow(int id, bool advance)
    {
        int index = Find(id);
        if (index < 0) return;
        if (advance) Step(index, Time.deltaTime, Time.unscaledDeltaTime, manualDeltaTime, false);
        else Step(index, 0f, 0f, 0f, false);
    }

    // A frame longer than a run ends, after the run it was in, every following run that fits wholly
    // in what is left of it, as short frames would: each of those steps passes no more time. What is
    // left after them is shorter than a run, so an update that passes no time (a pause) ends none.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Step(int index, float scaledDelta, float unscaledDelta, float manualDelta, bool perFrame)
    {
        if (!StepRun(index, scaledDelta, unscaledDelta, manualDelta, perFrame)) return;
        while (StepRun(index, 0f, 0f, 0f, true)) { }
    }

    // While the delay runs the step only shortens it; the step that ends the delay writes nothing,
    // and the tween moves from the next one. After every callback the slot is checked again, since
    // the callback may have cancelled this tween or replaced it. True when the run ended and the
    // next one has passed wholly already.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool StepRun(int index, float scaledDelta, float unscaledDelta, float manualDelta, bool perFrame)
    {
        ref TweenHot s = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(hot), index);
        int id = s.id;
        float dt = s.Has(TweenFlags.ManualTime) ? manualDelta : s.Has(TweenFlags.IgnoreTimeScale) ? unscaledDelta : scaledDelta;
        if (s.delay > 0f)
        {
            s.delay -= dt;
            return false;
        }
        // A run of no length is due when its clock next moves: under a time scale of 0 the updates pass no
        // game time, and a call "after 0 s" made while the game ran would otherwise act while it stands still.
        if (s.time <= 0f && dt <= 0f && perFrame) return false;
        if (!s.Has(TweenFlags.Started) && !Begin(index, ref s, perFrame)) return false;

        bool backward = s.Has(TweenFlags.Backward);
        float passed = backward ? s.passed - dt : s.passed + dt;
        float over = 0f;
        bool runEnded;
        if (!backward)
        {
            runEnded = passed >= s.time;
            if (runEnded) { over = passed - s.time; passed = s.time; }
            else if (passed < 0f) passed = 0f;
        }
        else
        {
            runEnded = passed <= 0f;
            if (runEnded) { over = -passed; passed = 0f; }
            else if (passed > s.time) passed = s.time;
        }
        s.passed = passed;
        float ratio = s.time > 0f ? passed / s.time : (backward ? 0f : 1f);
        if (s.kind == TweenKind.Value)
        {
            if (s.updateForm != CallbackForm.None)
            {
                float eased = Easing.Evaluate(s.ease, ratio, s.overshoot);
                // Float tweens with a plain callback are the common case: no vector, no dispatch.
                if (s.updateForm == CallbackForm.Float) updates.onFloat[index]!(s.from.X * (1f - eased) + s.to.X * eased);
                else
                {
                    Vector4 v = Between(s.from, s.to, eased);
                    updates.Invoke(index, s.updateForm, v, v.X, cold[index].onUpdateParam);
                }
                if (s.id != id) return false;
            }
        }
        else if (s.kind != TweenKind.DelayedCall)
        {
            float eased = Easing.Evaluate(s.ease, ratio, s.overshoot);
            Vector4 v = Between(s.from, s.to, eased);
            // The common transform tweens are written here, in the loop; the rest a call away.
            switch (s.kind)
            {
                case TweenKind.Move: s.transform!.position = Narrow(v); break;
                case TweenKind.MoveLocal: s.transform!.localPosition = Narrow(v); break;
                case TweenKind.Scale: s.transform!.localScale = Narrow(v); break;
                default:
                    // Returned rather than written through refs, which would keep v and eased in memory on every path.
                    (bool live, v, eased) = WriteOther(index, ref s, v, eased, dt);
                    if (!live) return false;
                    break;
            }
            if (s.updateForm != CallbackForm.None)
            {
                updates.Invoke(index, s.updateForm, v, eased, cold[index].onUpdateParam);
                if (s.id != id) return false;
            }
        }
        return perFrame && runEnded && EndRun(index, ref s, over);
    }

    // Weighted from both ends, so a finished tween lands on its goal to the last bit, whatever the start.
    static Vector4 Between(Vector4 from, Vector4 to, float eased) => from * (1f - eased) + to * eased;

    /// <summary>The first steps past the delay: ends a tween whose owner is gone, initialises, calls on start. False when the tween ended.</summary>
    bool Begin(int index, ref TweenHot s, bool perFrame)
    {
        int id = s.id;
        if (s.Has(TweenFlags.OwnerGone))
        {
            Release(index);
            return false;
        }
        if (!s.Has(TweenFlags.Initialized))
        {
            Initialize(index, ref s);
            if (s.id != id) return false;
        }
        // The call on start belongs to the engine's update, never to an immediate one.
        if (perFrame)
        {
            if (s.Has(TweenFlags.CallOnStartPending))
            {
                s.flags &= ~TweenFlags.CallOnStartPending;
                InvokeComplete(ref cold[index]);
                if (s.id != id) return false;
            }
            s.flags |= TweenFlags.Started;
        }
        return true;
    }

    void Initialize(int index, ref TweenHot s)
    {
        s.flags |= TweenFlags.Initialized;
        ref TweenCold c = ref cold[index];
        Transform? t = s.transform;
        if (!c.fromSet && t != null)
        {
            switch (s.kind)
            {
                case TweenKind.Move: s.from = Widen(t.position); break;
                case TweenKind.MoveLocal: s.from = Widen(t.localPosition); break;
                case TweenKind.MoveX: s.from.X = t.position.X; break;
                case TweenKind.MoveY: s.from.X = t.position.Y; break;
                case TweenKind.MoveZ: s.from.X = t.position.Z; break;
                case TweenKind.MoveLocalX: s.from.X = t.localPosition.X; break;
                case TweenKind.MoveLocalY: s.from.X = t.localPosition.Y; break;
                case TweenKind.MoveLocalZ: s.from.X = t.localPosition.Z; break;
                case TweenKind.Scale: s.from = Widen(t.localScale); break;
            }
        }
        if (overlaps.Replaces(index)) EndOthersOn(index, t, s.kind);
        if (s.kind == TweenKind.RotateAroundLocal && t != null) turns[index].start = t.localRotation;
        if (s.kind == TweenKind.ColorAlpha && !c.fromSet && c.colorTarget != null) s.from.X = c.colorTarget.color.a;
        c.onStart?.Invoke();
    }

    /// <summary>A tween that replaces others on its property is beginning: they end, without their completion.</summary>
    void EndOthersOn(int index, Transform? transform, TweenKind kind)
    {
        for (int i = 0; i < liveCount; i++)
        {
            int other = live[i];
            if (other != index && hot[other].id >= 0 && TweenOverlaps.OnSameProperty(transform, kind, hot[other])) Release(other);
        }
    }

    /// <summary>
    /// Writes the target of the less common kinds and returns what its update callback receives: the
    /// vector and scalar as given, but a path's point, or a follow's position and the distance left. Not
    /// live when the tween ended instead (a follow whose target is gone).
    /// </summary>
    (bool live, Vector4 v, float eased) WriteOther(int index, ref TweenHot s, Vector4 v, float eased, float dt)
    {
        Transform? t = s.transform;
        switch (s.kind)
        {
            case TweenKind.MoveX: { var p = t!.position; p.X = v.X; t.position = p; break; }
            case TweenKind.MoveY: { var p = t!.position; p.Y = v.X; t.position = p; break; }
            case TweenKind.MoveZ: { var p = t!.position; p.Z = v.X; t.position = p; break; }
            case TweenKind.MoveLocalX: { var p = t!.localPosition; p.X = v.X; t.localPosition = p; break; }
            case TweenKind.MoveLocalY: { var p = t!.localPosition; p.Y = v.X; t.localPosition = p; break; }
            case TweenKind.MoveLocalZ: { var p = t!.localPosition; p.Z = v.X; t.localPosition = p; break; }
            case TweenKind.MoveAdd or TweenKind.MoveLocalAdd or TweenKind.ScaleAdd: overlaps.WriteAdded(index, t!, s.kind, v); break;
            case TweenKind.RotateAroundLocal:
            {
                ref TweenTurn turn = ref turns[index];
                t!.localRotation = turn.start * Quaternion.CreateFromAxisAngle(turn.axis, v.X * QuaternionUtil.Deg2Rad);
                break;
            }
            case TweenKind.Path:
                v = Widen(paths[index]!.PointAt(eased));
                t!.position = Narrow(v);
                break;
            case TweenKind.FollowDamp:
            {
                Transform goal = cold[index].followTarget!;
                if (goal.sceneObject.isDestroyed)
                {
                    Release(index);
                    return (false, v, eased);
                }
                // The velocity of the chase lives in the otherwise unused start vector.
                Vector3 velocity = Narrow(s.from);
                Vector3 p = TweenMath.SmoothDamp(t!.position, goal.position, ref velocity, s.to.X, dt, s.to.Y);
                s.from = Widen(velocity);
                t.position = p;
                v = Widen(p);
                eased = Vector3.Distance(p, goal.position);
                break;
            }
            case TweenKind.ColorAlpha:
            {
                IColorTarget target = cold[index].colorTarget!;
                Color c = target.color;
                c.a = v.X;
                target.color = c;
                break;
            }
        }
        return (true, v, eased);
    }

    /// <summary>Starts the next run with the overshoot, or completes the tween. True when the next run has passed wholly already.</summary>
    bool EndRun(int index, ref TweenHot s, float over)
    {
        ref TweenCold c = ref cold[index];
        if (c.loopsLeft < 0 || --c.loopsLeft > 0)
        {
            int id = s.id;
            if (s.Has(TweenFlags.PingPong))
            {
                s.flags ^= TweenFlags.Backward;
                s.passed = s.Has(TweenFlags.Backward) ? s.time - over : over;
            }
            else s.passed = over;
            if (c.onCompleteOnRepeat) InvokeComplete(ref c);
            return s.id == id && s.time > 0f && over >= s.time;
        }
        Action? plain = c.onComplete;
        Action<object?>? withParam = c.onCompleteWithParam;
        object? param = c.onCompleteParam;
        SceneObject? destroy = c.destroyOnComplete ? c.owner : null;
        endingOwner = c.owner;
        Action? waiting = Vacate(index);
        if (destroy != null) Objects.Destroy(destroy);
        float outerOvershoot = completionOvershoot;
        completionOvershoot = over;
        try
        {
            plain?.Invoke();
            withParam?.Invoke(param);
        }
        finally
        {
            completionOvershoot = outerOvershoot;
            // Even after a failing callback: the tween has ended, and an await left waiting would wait for good.
            waiting?.Invoke();
        }
        return false;
    }

    static void InvokeComplete(ref TweenCold c)
    {
        // Copies first: the callback may end this tween and clear its slot.
        Action? plain = c.onComplete;
        Action<object?>? withParam = c.onCompleteWithParam;
        object? param = c.onCompleteParam;
        plain?.Invoke();
        withParam?.Invoke(param);
    }

    static Vector4 Widen(Vector3 v) => new(v, 0f);
    static Vector3 Narrow(Vector4 v) => new(v.X, v.Y, v.Z);
}
