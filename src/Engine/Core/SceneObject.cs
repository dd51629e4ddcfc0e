namespace Stackslide.Engine.Core;

/// <summary>
/// A thing in the scene: a <see cref="Transform"/>, a name, a tag, a layer, an active flag and components.
/// It is created in the running scene; it is inactive in the hierarchy when it or any parent is inactive.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> componentList = new();
    int layerValue;

    public SceneObject(string name = "SceneObject")
    {
        this.name = name;
        runtime = Runtime.current;
        transform = new Transform(this);
        scene = runtime.activeScene;
        runtime.roots.Add(transform);
        activeInHierarchy = true;
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public Scene scene { get; internal set; }
    public IReadOnlyList<Component> components => componentList;
    public bool activeSelf { get; private set; } = true;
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

    public int layer
    {
        get => layerValue;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            layerValue = value;
        }
    }

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        SubtreeChanged();
        RefreshHierarchyActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in componentList)
            if (c is T match && !c.isRemoved) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in componentList)
            if (type.IsInstanceOfType(c) && !c.isRemoved) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in componentList)
            if (c is T match && !c.isRemoved) results.Add(match);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth first in sibling order.</summary>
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

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>This object first, then its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.sceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this name, searching every loaded object.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var root in Runtime.current.roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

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
