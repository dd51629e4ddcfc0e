namespace Stackslide.Engine.Core;

/// <summary>
/// A thing in the scene: a <see cref="Transform"/>, a name, a tag, a layer, an active flag and components.
/// It is created in the running scene; it is inactive in the hierarchy when it or any parent is inactive.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> componentList = new();
    int layerValue;

    /// <summary>A new active root object with a transform at the origin and no components, in the current runtime's loaded
    /// scene (so it goes when that scene is replaced). Throws when no runtime is running on this thread.</summary>
    public SceneObject(string name = "SceneObject")
    {
        this.name = name;
        runtime = Runtime.current;
        transform = new Transform(this);
        scene = runtime.activeScene;
        runtime.roots.Add(transform);
        activeInHierarchy = true;
    }

    /// <summary>What <see cref="Find"/>, <see cref="Transform.Find"/> and messages name it by; names need not be unique.</summary>
    public string name { get; set; }

    /// <summary>A free label compared exactly by <see cref="CompareTag"/>; "Untagged" unless set.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>Its place in the hierarchy and in the world; the same transform for the object's whole life.</summary>
    public Transform transform { get; }

    /// <summary>The scene the object was made in (a clone: the one loaded when it was cloned).</summary>
    public Scene scene { get; internal set; }

    /// <summary>The components in the order they were added, the transform not among them; one destroyed this frame is still
    /// listed until the frame ends (the GetComponent calls skip it already).</summary>
    public IReadOnlyList<Component> components => componentList;

    /// <summary>The object's own active flag, as <see cref="SetActive"/> last set it, whatever its parents are.</summary>
    public bool activeSelf { get; private set; } = true;

    /// <summary>Active itself and every parent active: only then do its behaviours run.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>True from the call to Destroy on, even before the end of the frame.</summary>
    public bool isDestroying { get; internal set; }

    /// <summary>Kept when scenes load (set on a root by DontDestroyOnLoad).</summary>
    public bool survivesSceneLoad { get; internal set; }

    internal Runtime runtime { get; }

    /// <summary>
    /// Changes whenever this object or one below it gains or loses a component or a child, changes its place
    /// among its siblings, or is switched on or off: what a walk of this subtree found (the canvas's draw
    /// order) holds while this stands still.
    /// </summary>
    internal int subtreeVersion;

    /// <summary>Told when this object is destroyed; <see cref="destroyWatchToken"/> is the watcher's own mark (where its list for this object starts).</summary>
    internal IDestroyWatcher? destroyWatcher;
    internal int destroyWatchToken = -1;

    /// <summary>The first of the claims held under this object (<see cref="Claims"/>).</summary>
    internal Claim? claims;

    /// <summary>Which of the 32 layers (0–31) the object is on: physics reads it for which layers collide and what a query
    /// sees. Another number throws.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            layerValue = value;
        }
    }

    /// <summary>True when the tag is exactly <paramref name="value"/> (ordinal, case-sensitive).</summary>
    public bool CompareTag(string value) => tag == value;

    /// <summary>Switches the object on or off; its behaviours and those below it go live or not inside this call
    /// (OnEnable, OnDisable) as far as their parents allow. The same value again does nothing.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        SubtreeChanged();
        RefreshHierarchyActive();
    }

    /// <summary>Adds a new <typeparamref name="T"/>; on an object active in the hierarchy its Awake and OnEnable run inside
    /// this call, its Start later in the frame. Throws on an object being destroyed.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>As <see cref="AddComponent{T}"/>, for a concrete component <paramref name="type"/> known at run time (made by
    /// reflection); another type throws.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (an interface works), skipping any destroyed this frame;
    /// null when none. A walk of the list: keep the result rather than asking every frame.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in componentList)
            if (c is T match && !c.isRemoved) return match;
        return null;
    }

    /// <summary>As <see cref="GetComponent{T}"/>, for a <paramref name="type"/> known at run time.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in componentList)
            if (type.IsInstanceOfType(c) && !c.isRemoved) return c;
        return null;
    }

    /// <summary>As <see cref="GetComponent{T}"/>, telling whether one was found; <paramref name="component"/> is null when not.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every <typeparamref name="T"/> on this object; allocates
    /// nothing once the list is large enough.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in componentList)
            if (c is T match && !c.isRemoved) results.Add(match);
    }

    /// <summary>Every <typeparamref name="T"/> on this object, as a new array.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object, then on its descendants depth first in sibling order;
    /// inactive objects (this one included) are skipped unless <paramref name="includeInactive"/>. Disabled components count.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.childList)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every <typeparamref name="T"/> here and below, in the order
    /// <see cref="GetComponentInChildren{T}"/> searches.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>Every <typeparamref name="T"/> here and below, as a new array.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object, then on each parent up to the root, active or not; null
    /// when none.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.sceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first object active in the hierarchy named exactly <paramref name="name"/>, searching every loaded object
    /// depth first in sibling order; null when none. A walk of the whole scene: not for every frame.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var root in Runtime.current.roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The name.</summary>
    public override string ToString() => name;

    internal Component Attach(Component component)
    {
        if (isDestroying) throw new InvalidOperationException($"'{name}' is being destroyed; no component can be added to it.");
        component.Bind(this);
        componentList.Add(component);
        SubtreeChanged();
        if (activeInHierarchy && !runtime.isBuildingClone) component.Activate();
        return component;
    }

    internal void RemoveComponentEntry(Component component)
    {
        componentList.Remove(component);
        SubtreeChanged();
    }

    internal void OnParentChanged()
    {
        SubtreeChanged();
        RefreshHierarchyActive();
    }

    internal void SubtreeChanged()
    {
        for (var t = transform; t != null; t = t.parent) t.sceneObject.subtreeVersion++;
    }

    internal void RefreshHierarchyActive()
    {
        var parentTransform = transform.parent;
        bool now = activeSelf && (parentTransform == null || parentTransform.sceneObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (runtime.isBuildingClone) { PropagateToChildren(); return; }
        // A callback may deactivate what it is activating: each component checks the state again as it goes.
        for (int i = 0; i < componentList.Count; i++) componentList[i].RefreshLive();
        if (!now && claims != null) Claims.ReleaseAll(this);
        PropagateToChildren();
    }

    void PropagateToChildren()
    {
        var children = transform.childList;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.RefreshHierarchyActive();
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in componentList)
            if (c is T match && !c.isRemoved) results.Add(match);
        foreach (var child in transform.childList) child.sceneObject.CollectInChildren(results, includeInactive);
    }

    static SceneObject? FindActive(Transform t, string name)
    {
        if (!t.sceneObject.activeInHierarchy) return null;
        if (t.name == name) return t.sceneObject;
        foreach (var child in t.childList)
        {
            var found = FindActive(child, name);
            if (found != null) return found;
        }
        return null;
    }
}
