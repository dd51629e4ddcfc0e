/// <summary>
/// Base of a scene-wide component whose newest copy wins: at creation it removes the component that held
/// <see cref="instance"/> before (the component only, not its object) and takes the slot; destroyed, it
/// leaves the slot empty, so callers of an optional singleton find none.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    sealed class Slot
    {
        public T? instance;
    }

    public static ref T? instance => ref Runtime.State<Slot>().instance;

    protected override void Awake()
    {
        if (instance != null && instance != this) Destroy(instance);
        instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
