// Game events over the tween engine's own small registry (not the listener dispatcher).
public static partial class TweenExt
{
    public static void Add(Component go, GameEvent eventEnum, Action<TweenEvent> callback) =>
        Tweens.AddListener((int)eventEnum, go.sceneObject, callback);

    public static void Add(Component go, GameEvent eventEnum, Action callback) =>
        Tweens.AddListener((int)eventEnum, go.sceneObject, _ => callback());

    public static void dispatch(Component go, GameEvent eventEnum) => Tweens.Dispatch((int)eventEnum);

    public static void dispatch(Component go, GameEvent eventEnum, object? data) => Tweens.Dispatch((int)eventEnum, data);
}
