namespace Stackslide.Engine.Core;

/// <summary>The template objects and components of one clone, each with its copy.</summary>
public sealed class CloneMap
{
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => copies[original] = copy;

    /// <summary>The copy of a scene object, transform or component of the template; anything else as it is.</summary>
    public T Map<T>(T original) where T : class
    {
        if (original is Transform t) return (copies.TryGetValue(t.sceneObject, out var o) ? ((SceneObject)o).transform as T : original)!;
        return copies.TryGetValue(original, out var copy) ? (T)copy : original;
    }

    internal bool TryGet(object original, out object copy) => copies.TryGetValue(original, out copy!);
}
