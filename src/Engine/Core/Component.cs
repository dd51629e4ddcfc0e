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

    /// <summary>The object this component is on; throws for one made with <c>new</c> and never added (add components
    /// with <see cref="SceneObject.AddComponent{T}"/>). Still answers after the component is destroyed.</summary>
    public SceneObject sceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>The transform of the object this component is on.</summary>
    public Transform transform => sceneObject.transform;

    /// <summary>The object's name; components have none of their own.</summary>
    public string name => sceneObject.name;

    /// <summary>The object's tag.</summary>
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

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.TryGetComponent{T}"/>
    public bool TryGetComponent<T>(out T component) where T : class => sceneObject.TryGetComponent(out component);

    /// <inheritdoc cref="SceneObject.GetComponents{T}(List{T})"/>
    public void GetComponents<T>(List<T> results) where T : class => sceneObject.GetComponents(results);

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren{T}(bool)"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();

    /// <inheritdoc cref="SceneObject.CompareTag"/>
    public bool CompareTag(string value) => sceneObject.CompareTag(value);

    /// <inheritdoc cref="Objects.Destroy(SceneObject)"/>
    public static void Destroy(SceneObject target) => Objects.Destroy(target);

    /// <inheritdoc cref="Objects.Destroy(Component)"/>
    public static void Destroy(Component target) => Objects.Destroy(target);

    /// <inheritdoc cref="Objects.DontDestroyOnLoad"/>
    public static void DontDestroyOnLoad(SceneObject target) => Objects.DontDestroyOnLoad(target);

    /// <inheritdoc cref="Objects.Instantiate(SceneObject)"/>
    public static SceneObject Instantiate(SceneObject template) => Objects.Instantiate(template);

    /// <inheritdoc cref="Objects.Instantiate(SceneObject, Transform, bool)"/>
    public static SceneObject Instantiate(SceneObject template, Transform parent, bool worldPositionStays = false) =>
        Objects.Instantiate(template, parent, worldPositionStays);

    /// <inheritdoc cref="Objects.Instantiate(SceneObject, Vector3, Quaternion, Transform)"/>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Objects.Instantiate(template, position, rotation, parent);

    /// <inheritdoc cref="Objects.Instantiate{T}(T, Transform)"/>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component => Objects.Instantiate(template, parent);

    /// <inheritdoc cref="Objects.Instantiate{T}(T, Vector3, Quaternion, Transform)"/>
    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        Objects.Instantiate(template, position, rotation, parent);

    /// <summary>"object (Type)", or the type alone for a component on no object.</summary>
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
