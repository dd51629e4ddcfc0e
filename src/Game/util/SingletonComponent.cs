/// <summary>
/// Base of a component made on first use: <see cref="instance"/> creates it on an object of its own that
/// survives scene loads, and creates it afresh once that object is destroyed. A copy placed in a scene by
/// hand is not the instance.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>, new()
{
    sealed class Slot
    {
        public T? instance;
    }

    protected static ref T? _instance => ref Runtime.State<Slot>().instance;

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
        var slot = Runtime.State<Slot>();
        if (slot.instance != null && !slot.instance.isDestroyed) return;
        slot.instance = GameUtil.NewSingleton<T>();
        slot.instance.ComponentInit();
    }

    /// <summary>Finishes setting up a freshly made instance.</summary>
    protected virtual void ComponentInit() { }
}
