/// <summary>
/// Base of a component kept for the whole run: the first copy registers as <see cref="instance"/> at
/// creation and survives every scene load; a later copy removes its own scene object at once.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>
{
    sealed class Slot
    {
        public T? instance;
    }

    public static ref T? instance => ref Runtime.State<Slot>().instance;

    protected override void Awake()
    {
        if (instance != null && !instance.isDestroyed)
        {
            Destroy(sceneObject);
            return;
        }
        instance = (T)this;
        DontDestroyOnLoad(sceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
