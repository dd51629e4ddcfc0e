/// <summary>
/// The scene's container for rope renderers: made on first use at the world origin, not kept across
/// scene loads. Each rope is put under it and moved to the origin, so its points are world points.
/// </summary>
public sealed class StringHolder : Behaviour
{
    sealed class Slot
    {
        public StringHolder? instance;
    }

    public static StringHolder? _instance
    {
        get => Runtime.State<Slot>().instance;
        set => Runtime.State<Slot>().instance = value;
    }

    public static void CheckInstance()
    {
        if (_instance is { isDestroyed: false }) return;
        _instance = new SceneObject("StringHolder").AddComponent<StringHolder>();
    }

    public static void AddString(Transform _tf)
    {
        CheckInstance();
        _tf.SetParent(_instance!.transform, worldPositionStays: true);
        _tf.position = Vector3.Zero;
    }
}
