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
        if (Unsafe.IsNullRef(ref Find(id))) return;
        if (advance) Step(id & IndexMask, Time.deltaTime, Time.unscaledDeltaTime, manualDeltaTime, false);
        else Step(id & IndexMask, 0f, 0f, 0f, false);
    }

    // While the delay runs the step only shortens it; the step that ends the delay writes nothing,
    // and the tween moves from the next one. After every callback the slot is checked again, since
    // the callback may have cancelled this tween or replaced it.
    void Step(int index, float scaledDelta, float unscaledDelta, float manualDelta, bool perFrame)
    {
        ref TweenSlot s = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(slots), index);
        int id = s.id;
        if (s.owner is { isDestroyed: true })
        {
            Release(index);
            return;
        }
        float dt = s.useManualTime ? manualDelta : s.ignoreTimeScale ? unscaledDelta : scaledDelta;
        if (s.delay > 0f)
        {
            s.delay -= dt;
            return;
        }
        if (!s.started)
        {
            if (!s.initialized)
            {
                Initialize(ref s);
                if (s.id != id) return;
            }
            // The call on start belongs to the engine's update, never to an immediate one.
            if (perFrame)
            {
                if (s.callOnStartPending)
                {
                    s.callOnStartPending = false;
                    InvokeComplete(s.onComplete, s.completeForm, s.onCompleteParam);
                    if (s.id != id) return;
                }
                s.started = true;
            }
        }

        float passed = s.passed + dt * s.direction;
        float over = 0f;
        bool runEnded;
        if (s.direction > 0f)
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
        float ratio = s.time > 0f ? passed / s.time : (s.direction > 0f ? 1f : 0f);
        if (s.kind == TweenKind.Value)
        {
            float eased = Easing.Evaluate(s.ease, ratio, s.overshoot);
            // Float tweens with a plain callback are the common case: no vector, no dispatch.
            if (s.updateForm == CallbackForm.Float) Unsafe.As<Action<float>>(s.onUpdate!)(s.from.X + (s.to.X - s.from.X) * eased);
            else if (s.updateForm != CallbackForm.None) InvokeUpdate(ref s, s.from + (s.to - s.from) * eased, 0f);
            if (s.id != id) return;
        }
        else if (s.kind != TweenKind.DelayedCall)
        {
            Apply(index, ref s, ratio, dt);
            if (s.id != id) return;
        }
        if (perFrame && runEnded) EndRun(index, ref s, MathF.Min(over, s.time));
    }

    static void Initialize(ref TweenSlot s)
    {
        s.initialized = true;
        Transform? t = s.transform;
        if (!s.fromSet && t != null)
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
        if (s.kind == TweenKind.RotateAroundLocal && t != null) s.startRotation = t.localRotation;
        if (s.kind == TweenKind.ColorAlpha && !s.fromSet && s.colorTarget != null) s.from.X = s.colorTarget.color.a;
        s.onStart?.Invoke();
    }

    /// <summary>Writes the tween's target (a follow whose target is gone ends here instead).</summary>
    void Apply(int index, ref TweenSlot s, float ratio, float dt)
    {
        float eased = Easing.Evaluate(s.ease, ratio, s.overshoot);
        Vector4 v = s.from + (s.to - s.from) * eased;
        Transform? t = s.transform;
        switch (s.kind)
        {
            case TweenKind.Move: t!.position = Narrow(v); break;
            case TweenKind.MoveLocal: t!.localPosition = Narrow(v); break;
            case TweenKind.MoveX: { var p = t!.position; p.X = v.X; t.position = p; break; }
            case TweenKind.MoveY: { var p = t!.position; p.Y = v.X; t.position = p; break; }
            case TweenKind.MoveZ: { var p = t!.position; p.Z = v.X; t.position = p; break; }
            case TweenKind.MoveLocalX: { var p = t!.localPosition; p.X = v.X; t.localPosition = p; break; }
            case TweenKind.MoveLocalY: { var p = t!.localPosition; p.Y = v.X; t.localPosition = p; break; }
            case TweenKind.MoveLocalZ: { var p = t!.localPosition; p.Z = v.X; t.localPosition = p; break; }
            case TweenKind.Scale: t!.localScale = Narrow(v); break;
            case TweenKind.RotateAroundLocal:
                t!.localRotation = s.startRotation * Quaternion.CreateFromAxisAngle(s.axis, v.X * QuaternionUtil.Deg2Rad);
                break;
            case TweenKind.Path:
                v = Widen(paths[index]!.PointAt(eased));
                t!.position = Narrow(v);
                break;
            case TweenKind.FollowDamp:
            {
                if (s.followTarget!.sceneObject.isDestroyed)
                {
                    Release(index);
                    return;
                }
                // The velocity of the chase lives in the otherwise unused start vector.
                Vector3 velocity = Narrow(s.from);
                Vector3 goal = s.followTarget!.position;
                Vector3 p = TweenMath.SmoothDamp(t!.position, goal, ref velocity, s.to.X, dt, s.to.Y);
                s.from = Widen(velocity);
                t.position = p;
                v = Widen(p);
                eased = Vector3.Distance(p, goal);
                break;
            }
            case TweenKind.ColorAlpha:
            {
                Color c = s.colorTarget!.color;
                c.a = v.X;
                s.colorTarget.color = c;
                break;
            }
        }
        if (s.updateForm != CallbackForm.None) InvokeUpdate(ref s, v, eased);
    }

    void EndRun(int index, ref TweenSlot s, float over)
    {
        if (s.loopsLeft < 0 || --s.loopsLeft > 0)
        {
            if (s.pingPong)
            {
                s.direction = -s.direction;
                s.passed = s.direction > 0f ? over : s.time - over;
            }
            else s.passed = over;
            if (s.onCompleteOnRepeat) InvokeComplete(s.onComplete, s.completeForm, s.onCompleteParam);
            return;
        }
        Delegate? callback = s.onComplete;
        CallbackForm form = s.completeForm;
        object? param = s.onCompleteParam;
        SceneObject? destroy = s.destroyOnComplete ? s.owner : null;
        Release(index);
        if (destroy != null) Objects.Destroy(destroy);
        float outerOvershoot = completionOvershoot;
        completionOvershoot = over;
        try
        {
            InvokeComplete(callback, form, param);
        }
        finally
        {
            completionOvershoot = outerOvershoot;
        }
    }

    static void InvokeUpdate(ref TweenSlot s, Vector4 v, float scalar)
    {
        Delegate d = s.onUpdate!;
        object? p = s.onUpdateParam;
        switch (s.updateForm)
        {
            case CallbackForm.Float: Unsafe.As<Action<float>>(d)(s.kind == TweenKind.Value ? v.X : scalar); break;
            case CallbackForm.FloatParam: Unsafe.As<Action<float, object?>>(d)(s.kind == TweenKind.Value ? v.X : scalar, p); break;
            case CallbackForm.Vector2: Unsafe.As<Action<Vector2>>(d)(new Vector2(v.X, v.Y)); break;
            case CallbackForm.Vector2Param: Unsafe.As<Action<Vector2, object?>>(d)(new Vector2(v.X, v.Y), p); break;
            case CallbackForm.Vector3: Unsafe.As<Action<Vector3>>(d)(Narrow(v)); break;
            case CallbackForm.Vector3Param: Unsafe.As<Action<Vector3, object?>>(d)(Narrow(v), p); break;
            case CallbackForm.Color: Unsafe.As<Action<Color>>(d)(Color.FromVector4(v)); break;
            case CallbackForm.ColorParam: Unsafe.As<Action<Color, object?>>(d)(Color.FromVector4(v), p); break;
        }
    }

    static void InvokeComplete(Delegate? callback, CallbackForm form, object? param)
    {
        if (callback == null) return;
        if (form == CallbackForm.WithParam) Unsafe.As<Action<object?>>(callback)(param);
        else Unsafe.As<Action>(callback)();
    }

    static Vector4 Widen(Vector3 v) => new(v, 0f);
    static Vector3 Narrow(Vector4 v) => new(v.X, v.Y, v.Z);
}
