/// <summary>
/// Base of a component made on first use: <see cref="instance"/> creates it on an object of its own that
/// survives scene loads, and creates it afresh once that object is destroyed. A copy placed in a scene by
/// hand is not the instance.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>, new()
{
    protected static T? _instance;

    public static T instance
    {
        get
        {
            CheckInstance();
            return _instance!;
        }
    }

    public static void CheckInstance()
    {
        if (_instance != null && !_instance.isDestroyed) return;
        _instance = GameUtil.NewSingleton<T>();
        _instance.ComponentInit();
    }

    /// <summary>Finishes setting up a freshly made instance.</summary>
    protected virtual void ComponentInit() { }
}
