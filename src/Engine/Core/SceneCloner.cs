using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Stackslide.Engine.Core;

/// <summary>
/// Copies a scene object tree the way a scene editor instantiates a template: every component's fields are
/// copied (value types and strings as they are, arrays and lists into new containers, [Serializable]
/// plain classes deeply), references into the cloned tree point at the copies and references outside it
/// are kept. Fields marked [NonSerialized] are left at the copy's own defaults. The copies' Awake and
/// OnEnable run only once the whole tree is copied.
/// </summary>
internal static class SceneCloner
{
    /// <summary>
    /// Static, so runtimes on different threads share it; hence the concurrent dictionary.
    /// </summary>
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    // The values one object's fields share, copied once each; kept from object to object (cleared for each),
    // so that a pool cloning a thousand pieces at a level's load makes one.
    [ThreadStatic] static Dictionary<object, object>? seenScratch;

    public static SceneObject Clone(SceneObject template, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        var map = new CloneMap();
        var copy = CloneTree(template, parent, worldPositionStays, position, rotation, map);
        return copy;
    }

    /// <summary>
    /// Clones the whole tree of the component's object, then uses the map to find the counterpart
    /// of that one component.
    /// </summary>
    public static Component CloneFor(Component template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var map = new CloneMap();
        CloneTree(template.sceneObject, parent, false, position, rotation, map);
        return map.Map(template);
    }

    static SceneObject CloneTree(SceneObject template, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation, CloneMap map)
    {
        var runtime = Runtime.current;
        runtime.cloneDepth++;
        SceneObject root;
        try
        {
            root = CopyObjects(template, map);
            // The copy is made a root at the template's local values; kept in the world, it starts where the template stands.
            if (worldPositionStays) PlaceAt(root.transform, template.transform);
            if (parent != null) root.transform.SetParent(parent, worldPositionStays);
            if (rotation is { } r) root.transform.rotation = r;
            if (position is { } p) root.transform.position = p;
            CopyFields(template, map);
        }
        finally
        {
            runtime.cloneDepth--;
        }
        Notify(root, map);
        Activate(root.transform);
        return root;
    }

    static void PlaceAt(Transform root, Transform pose)
    {
        root.SetPositionAndRotation(pose.position, pose.rotation);
        root.localScale = pose.lossyScale;
    }

    static SceneObject CopyObjects(SceneObject original, CloneMap map)
    {
        var copy = new SceneObject(original.name) { tag = original.tag, layer = original.layer };
        copy.SetActive(original.activeSelf);
        var t = copy.transform;
        t.localPosition = original.transform.localPosition;
        t.localRotation = original.transform.localRotation;
        t.localScale = original.transform.localScale;
        map.Add(original, copy);
        var components = original.components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.isRemoved) continue;
            var c = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(c);
            map.Add(component, c);
        }
        for (int i = 0; i < original.transform.childCount; i++)
        {
            var child = CopyObjects(original.transform.GetChild(i).sceneObject, map);
            child.transform.SetParent(t, false);
        }
        return copy;
    }

    static void CopyFields(SceneObject original, CloneMap map)
    {
        var seen = seenScratch ??= new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var components = original.components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.isRemoved || !map.TryGet(component, out var copy)) continue;
            foreach (var field in FieldsOf(component.GetType()))
                field.SetValue(copy, CopyValue(field.GetValue(component), map, seen));
            if (component is Behaviour b) ((Behaviour)copy).enabled = b.enabled;
        }
        // Empty again before the children's objects, and holding nothing of this clone once it is made.
        seen.Clear();
        for (int i = 0; i < original.transform.childCount; i++)
            CopyFields(original.transform.GetChild(i).sceneObject, map);
    }

    static object? CopyValue(object? value, CloneMap map, Dictionary<object, object> seen)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Delegate:
                return value;
            case SceneObject or Component:
                return map.TryGet(value, out var mapped) ? mapped : value;
            // Transforms are not in the map themselves; they are found through their owning
            // object.
            case Transform t:
                return map.TryGet(t.sceneObject, out var owner) ? ((SceneObject)owner).transform : t;
        }
        var type = value.GetType();
        // A struct is taken whole, so references inside it are not translated.
        if (type.IsValueType) return value;
        if (seen.TryGetValue(value, out var done)) return done;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            // Recorded before the elements are filled, so a cycle ends: an array that contains
            // itself meets its own entry and gets the new array back.
            seen[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, seen), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            seen[value] = copy;
            foreach (var item in list) copy.Add(CopyValue(item, map, seen));
            return copy;
        }
        if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), false))
        {
            // No constructor runs, so skipped fields here are zero or null, not their initializer
            // values.
            var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
            seen[value] = copy;
            foreach (var field in FieldsOf(type)) field.SetValue(copy, CopyValue(field.GetValue(value), map, seen));
            return copy;
        }
        // Any other class instance is shared between template and copy.
        return value;
    }

    /// <summary>Every instance field from the type down to (not including) the engine's component bases.</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldsByType.TryGetValue(type, out var fields)) return fields;
        var list = new List<FieldInfo>();
        // Walks the base types because GetFields does not return a base class's private fields;
        // DeclaredOnly keeps inherited ones from being listed twice.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                list.Add(f);
            }
        }
        fields = list.ToArray();
        fieldsByType[type] = fields;
        return fields;
    }

    static void Notify(SceneObject copy, CloneMap map)
    {
        var components = copy.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ICloneCallback callback) callback.OnCloned(map);
        for (int i = 0; i < copy.transform.childCount; i++) Notify(copy.transform.GetChild(i).sceneObject, map);
    }

    /// <summary>Every Awake in the tree first, then the enables, so that copies may look each other up in Awake.</summary>
    static void Activate(Transform root)
    {
        AwakeTree(root);
        EnableTree(root);
    }

    static void AwakeTree(Transform t)
    {
        if (!t.sceneObject.activeInHierarchy) return;
        var components = t.sceneObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.awakened) continue;
            // Set before the call, so a nested visit cannot awaken the component twice. The
            // indexed loop tolerates an Awake that adds components.
            c.awakened = true;
            c.InvokeAwake();
        }
        for (int i = 0; i < t.childCount; i++) AwakeTree(t.GetChild(i));
    }

    static void EnableTree(Transform t)
    {
        // Checked afresh, since an Awake may have switched the object off.
        if (!t.sceneObject.activeInHierarchy) return;
        var components = t.sceneObject.components;
        for (int i = 0; i < components.Count; i++) components[i].RefreshLive();
        for (int i = 0; i < t.childCount; i++) EnableTree(t.GetChild(i));
    }
}
