/*
 * Forwards static calls to the tween engine of whichever runtime is current, so callers need not
 * hold a reference to it. The calls that start a tween return the engine's TweenDescr, while later
 * queries and cancellation go by integer id. No state is kept here, and arguments pass through
 * unchecked.
 */
using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// The tween engine of the current runtime, as static calls. The engine is created on first use;
/// to choose its capacity, add a <see cref="TweenEngine"/> to the runtime before that.
/// </summary>
public static class Tweens
{
    /// <summary>
    /// Looked up again on each call, not cached, so a change of the current runtime takes effect at
    /// once. Even a query such as IsTweening creates the engine if there is none.
    /// </summary>
    public static TweenEngine engine => Runtime.current.GetOrAddSystem<TweenEngine>();

    /// <summary>See <see cref="TweenEngine.completionOvershoot"/>.</summary>
    public static float completionOvershoot => engine.completionOvershoot;

    public static TweenDescr DelayedCall(SceneObject? owner, float delay, Action callback) => engine.DelayedCall(owner, delay, callback);
    /// <summary>
    /// A one-parameter lambda selects this overload, a parameterless one the overload above.
    /// </summary>
    public static TweenDescr DelayedCall(SceneObject? owner, float delay, Action<object?> callback, object? param = null) => engine.DelayedCall(owner, delay, callback, param);
    public static TweenDescr Value(SceneObject? owner, float from, float to, float time) => engine.Value(owner, from, to, time);
    public static TweenDescr Value(SceneObject? owner, Vector2 from, Vector2 to, float time) => engine.Value(owner, from, to, time);
    public static TweenDescr Value(SceneObject? owner, Vector3 from, Vector3 to, float time) => engine.Value(owner, from, to, time);
    public static TweenDescr Value(SceneObject? owner, Color from, Color to, float time) => engine.Value(owner, from, to, time);
    public static TweenDescr Move(Transform transform, Vector3 to, float time) => engine.Move(transform, to, time);
    /// <summary>
    /// On an element with a RectTransform, a changed local position is adopted as its anchored
    /// position: with the reference point at x 100, a local x of 130 reads back as 30.
    /// </summary>
    public static TweenDescr MoveLocal(Transform transform, Vector3 to, float time) => engine.MoveLocal(transform, to, time);
    public static TweenDescr MoveX(Transform transform, float to, float time) => engine.MoveX(transform, to, time);
    public static TweenDescr MoveY(Transform transform, float to, float time) => engine.MoveY(transform, to, time);
    public static TweenDescr MoveZ(Transform transform, float to, float time) => engine.MoveZ(transform, to, time);
    public static TweenDescr MoveLocalX(Transform transform, float to, float time) => engine.MoveLocalX(transform, to, time);
    public static TweenDescr MoveLocalY(Transform transform, float to, float time) => engine.MoveLocalY(transform, to, time);
    public static TweenDescr MoveLocalZ(Transform transform, float to, float time) => engine.MoveLocalZ(transform, to, time);
    public static TweenDescr Scale(Transform transform, Vector3 to, float time) => engine.Scale(transform, to, time);
    public static TweenDescr RotateAroundLocal(Transform transform, Vector3 localAxis, float degrees, float time) => engine.RotateAroundLocal(transform, localAxis, degrees, time);
    /// <summary>
    /// The array itself is handed on, not a copy.
    /// </summary>
    public static TweenDescr MoveBezier(Transform transform, Vector3[] points, float time) => engine.MoveBezier(transform, points, time);
    /// <summary>
    /// Takes a smoothing time where the others take a duration; the infinite default leaves the
    /// speed uncapped.
    /// </summary>
    public static TweenDescr FollowDamp(Transform follower, Transform target, float smoothTime, float maxSpeed = float.PositiveInfinity) => engine.FollowDamp(follower, target, smoothTime, maxSpeed);
    /// <summary>
    /// Any Graphic can be the target, since Graphic implements IColorTarget.
    /// </summary>
    public static TweenDescr ColorAlpha(SceneObject? owner, IColorTarget target, float to, float time) => engine.ColorAlpha(owner, target, to, time);

    public static bool IsTweening(int id) => engine.IsTweening(id);
    /// <summary>
    /// The result can be null, so check it before use.
    /// </summary>
    public static TweenDescr? Descr(int id) => engine.Descr(id);
    public static void Cancel(int id) => engine.Cancel(id);

    /// <summary>
    /// Listeners and dispatches meet only when the same runtime is current for both calls.
    /// </summary>
    public static void AddListener(int eventId, SceneObject? owner, Action<TweenEvent> callback) => engine.AddListener(eventId, owner, callback);
    public static void Dispatch(int eventId, object? data = null) => engine.Dispatch(eventId, data);
}
