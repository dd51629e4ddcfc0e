/*
 * Ties a component to its owning object and carries the flags of its lifecycle. Bind sets the
 * owner first; the instance lookups then forward to that object, while the static helpers pass
 * creation and destruction on to Objects. Activate and RefreshLive together run the awake callback
 * at most once, guarded by the awakened flag, and subclasses override the Invoke methods and
 * RefreshLive to add real callbacks and a live state.
 */
using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// A piece of behaviour or data attached to one <see cref="SceneObject"/>. Plain components have no
/// callbacks; see <see cref="Behaviour"/> for the lifecycle.
/// </summary>
public abstract class Component
{
    /// <summary>
    /// Null until Bind runs; sceneObject throws in that state, while isDestroyed and ToString cope
    /// with it.
    /// </summary>
    SceneObject? owner;

    public SceneObject sceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform transform => sceneObject.transform;
    public string name => sceneObject.name;
    public string tag => sceneObject.tag;

    /// <summary>True once this component or its object has been destroyed.</summary>
    public bool isDestroyed => isRemoved || (owner?.isDestroyed ?? false);

    internal bool isRemoved { get; set; }
    /// <summary>
    /// Behaviour.RefreshLive reads this and isRemoved, and either one keeps a behaviour from being
    /// live.
    /// </summary>
    internal bool isDestroying { get; set; }
    internal bool awakened { get; set; }

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => sceneObject.TryGetComponent(out component);
    public void GetComponents<T>(List<T> results) where T : class => sceneObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();
    public bool CompareTag(string value) => sceneObject.CompareTag(value);

    public static void Destroy(SceneObject target) => Objects.Destroy(target);
    public static void Destroy(Component target) => Objects.Destroy(target);
    public static void DontDestroyOnLoad(SceneObject target) => Objects.DontDestroyOnLoad(target);
    public static SceneObject Instantiate(SceneObject template) => Objects.Instantiate(template);
    public static SceneObject Instantiate(SceneObject template, Transform parent, bool worldPositionStays = false) =>
        Objects.Instantiate(template, parent, worldPositionStays);
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Objects.Instantiate(template, position, rotation, parent);
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component => Objects.Instantiate(template, parent);
    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        Objects.Instantiate(template, position, rotation, parent);

    public override string ToString() => owner == null ? GetType().Name : $"{owner.name} ({GetType().Name})";

    internal void Bind(SceneObject target) => owner = target;

    /// <summary>Runs the first-activation callback once, then brings the live state up to date.</summary>
    internal void Activate()
    {
        if (!awakened)
        {
            // Set before the callback, so a refresh triggered from inside Awake, such as by
            // changing enabled, cannot run Awake again.
            awakened = true;
            InvokeAwake();
        }
        // For a plain component this does nothing, as awakened is now true; Behaviour's override
        // works out the live state here and may call OnEnable.
        RefreshLive();
    }

    internal virtual void InvokeAwake() { }
    /// <summary>
    /// Needs a bound owner. On an inactive object it does nothing, so a later refresh can still
    /// wake the component. The mutual call with Activate ends after one round because Activate sets
    /// awakened first.
    /// </summary>
    internal virtual void RefreshLive() { if (!awakened && owner!.activeInHierarchy) Activate(); }
    internal virtual void InvokeDestroy() { }
}
