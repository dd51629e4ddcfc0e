/// <summary>
/// The game's helpers over the tween engine. Timed calls and value tweens take a component and are
/// owned by its scene object: when the object is destroyed they end silently, so a scene that
/// unloads never runs its scheduled calls.
/// </summary>
public static partial class TweenExt
{
    const float DefaultTweenTime = 0.5f;

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delayTime"/> seconds of game time.</summary>
    public static TweenDescr After(Component go, float delayTime, Action callback) =>
        Tweens.DelayedCall(go.sceneObject, delayTime, callback);

    /// <summary>The callback receives the descriptor's completion parameter (empty unless one is set).</summary>
    public static TweenDescr After(Component go, float delayTime, Action<object?> callback) =>
        Tweens.DelayedCall(go.sceneObject, delayTime, callback);

    /// <summary>Hands <paramref name="param"/> to a cached callback, so a steady caller allocates nothing.</summary>
    public static TweenDescr After(Component go, float delayTime, Action<object?> callback, object? param) =>
        Tweens.DelayedCall(go.sceneObject, delayTime, callback, param);

    /// <summary>Runs <paramref name="callback"/> every <paramref name="delayTime"/> seconds, the first time after one period.</summary>
    public static TweenDescr Every(Component go, float delayTime, Action callback) => After(go, delayTime, callback).setRepeat(-1);

    public static TweenDescr Every(Component go, float delayTime, Action<object?> callback) => After(go, delayTime, callback).setRepeat(-1);

    public static TweenDescr Every(Component go, float delayTime, Action<object?> callback, object? param) =>
        After(go, delayTime, callback, param).setRepeat(-1);

    // Value tweens: 0.5 s, linear, no callback yet; the caller attaches the update that writes the value.
    public static TweenDescr Tween(Component go, Vector2 range) => Tweens.Value(go.sceneObject, range.X, range.Y, DefaultTweenTime);
    public static TweenDescr Tween(Component go, float from, float to) => Tweens.Value(go.sceneObject, from, to, DefaultTweenTime);
    public static TweenDescr Tween(Component go, Color from, Color to) => Tweens.Value(go.sceneObject, from, to, DefaultTweenTime);
    public static TweenDescr Tween(Component go, Vector3 from, Vector3 to) => Tweens.Value(go.sceneObject, from, to, DefaultTweenTime);
    public static TweenDescr Tween(Component go, Vector2 from, Vector2 to) => Tweens.Value(go.sceneObject, from, to, DefaultTweenTime);
}
