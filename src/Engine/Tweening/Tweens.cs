using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// The tween engine of the current runtime, as static calls. The engine is created on first use;
/// to choose its capacity, add a <see cref="TweenEngine"/> to the runtime before that.
/// </summary>
public static class Tweens
{
    /// <summary>The current runtime's tween engine, added (with <see cref="TweenEngine.DefaultCapacity"/>) on first use.</summary>
    public static TweenEngine engine => Runtime.current.GetOrAddSystem<TweenEngine>();

    /// <summary>See <see cref="TweenEngine.completionOvershoot"/>.</summary>
    public static float completionOvershoot => engine.completionOvershoot;

    /// <inheritdoc cref="TweenEngine.DelayedCall(SceneObject, float, Action)"/>
    public static TweenDescr DelayedCall(SceneObject? owner, float delay, Action callback) => engine.DelayedCall(owner, delay, callback);
    /// <inheritdoc cref="TweenEngine.DelayedCall(SceneObject, float, Action{object}, object)"/>
    public static TweenDescr DelayedCall(SceneObject? owner, float delay, Action<object?> callback, object? param = null) => engine.DelayedCall(owner, delay, callback, param);
    /// <inheritdoc cref="TweenEngine.Value(SceneObject, float, float, float)"/>
    public static TweenDescr Value(SceneObject? owner, float from, float to, float time) => engine.Value(owner, from, to, time);
    /// <inheritdoc cref="TweenEngine.Value(SceneObject, Vector2, Vector2, float)"/>
    public static TweenDescr Value(SceneObject? owner, Vector2 from, Vector2 to, float time) => engine.Value(owner, from, to, time);
    /// <inheritdoc cref="TweenEngine.Value(SceneObject, Vector3, Vector3, float)"/>
    public static TweenDescr Value(SceneObject? owner, Vector3 from, Vector3 to, float time) => engine.Value(owner, from, to, time);
    /// <inheritdoc cref="TweenEngine.Value(SceneObject, Color, Color, float)"/>
    public static TweenDescr Value(SceneObject? owner, Color from, Color to, float time) => engine.Value(owner, from, to, time);
    /// <inheritdoc cref="TweenEngine.Move(Transform, Vector3, float)"/>
    public static TweenDescr Move(Transform transform, Vector3 to, float time) => engine.Move(transform, to, time);
    /// <inheritdoc cref="TweenEngine.MoveLocal(Transform, Vector3, float)"/>
    public static TweenDescr MoveLocal(Transform transform, Vector3 to, float time) => engine.MoveLocal(transform, to, time);
    /// <inheritdoc cref="TweenEngine.MoveX(Transform, float, float)"/>
    public static TweenDescr MoveX(Transform transform, float to, float time) => engine.MoveX(transform, to, time);
    /// <inheritdoc cref="TweenEngine.MoveY(Transform, float, float)"/>
    public static TweenDescr MoveY(Transform transform, float to, float time) => engine.MoveY(transform, to, time);
    /// <inheritdoc cref="TweenEngine.MoveZ(Transform, float, float)"/>
    public static TweenDescr MoveZ(Transform transform, float to, float time) => engine.MoveZ(transform, to, time);
    /// <inheritdoc cref="TweenEngine.MoveLocalX(Transform, float, float)"/>
    public static TweenDescr MoveLocalX(Transform transform, float to, float time) => engine.MoveLocalX(transform, to, time);
    /// <inheritdoc cref="TweenEngine.MoveLocalY(Transform, float, float)"/>
    public static TweenDescr MoveLocalY(Transform transform, float to, float time) => engine.MoveLocalY(transform, to, time);
    /// <inheritdoc cref="TweenEngine.MoveLocalZ(Transform, float, float)"/>
    public static TweenDescr MoveLocalZ(Transform transform, float to, float time) => engine.MoveLocalZ(transform, to, time);
    /// <inheritdoc cref="TweenEngine.Scale(Transform, Vector3, float)"/>
    public static TweenDescr Scale(Transform transform, Vector3 to, float time) => engine.Scale(transform, to, time);
    /// <inheritdoc cref="TweenEngine.RotateAroundLocal(Transform, Vector3, float, float)"/>
    public static TweenDescr RotateAroundLocal(Transform transform, Vector3 localAxis, float degrees, float time) => engine.RotateAroundLocal(transform, localAxis, degrees, time);
    /// <inheritdoc cref="TweenEngine.MoveBezier(Transform, Vector3[], float)"/>
    public static TweenDescr MoveBezier(Transform transform, Vector3[] points, float time) => engine.MoveBezier(transform, points, time);
    /// <inheritdoc cref="TweenEngine.FollowDamp(Transform, Transform, float, float)"/>
    public static TweenDescr FollowDamp(Transform follower, Transform target, float smoothTime, float maxSpeed = float.PositiveInfinity) => engine.FollowDamp(follower, target, smoothTime, maxSpeed);
    /// <inheritdoc cref="TweenEngine.ColorAlpha(SceneObject, IColorTarget, float, float)"/>
    public static TweenDescr ColorAlpha(SceneObject? owner, IColorTarget target, float to, float time) => engine.ColorAlpha(owner, target, to, time);

    /// <inheritdoc cref="TweenEngine.IsTweening(int)"/>
    public static bool IsTweening(int id) => engine.IsTweening(id);
    /// <inheritdoc cref="TweenEngine.Descr(int)"/>
    public static TweenDescr? Descr(int id) => engine.Descr(id);
    /// <inheritdoc cref="TweenEngine.Cancel(int)"/>
    public static void Cancel(int id) => engine.Cancel(id);

    /// <inheritdoc cref="TweenEngine.AddListener(int, SceneObject, Action{TweenEvent})"/>
    public static void AddListener(int eventId, SceneObject? owner, Action<TweenEvent> callback) => engine.AddListener(eventId, owner, callback);
    /// <inheritdoc cref="TweenEngine.Dispatch(int, object)"/>
    public static void Dispatch(int eventId, object? data = null) => engine.Dispatch(eventId, data);
}
