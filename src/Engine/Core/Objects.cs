using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>Creating scene objects from templates, destroying them, and keeping them across scene loads.</summary>
public static class Objects
{
    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public static void Destroy(SceneObject target) => target.runtime.MarkDestroy(target);

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component target) => target.sceneObject.runtime.MarkDestroy(target);

    /// <summary>Keeps a root object (and everything under it) when scenes load.</summary>
    public static void DontDestroyOnLoad(SceneObject target)
    {
        var root = target.transform.root.sceneObject;
        root.survivesSceneLoad = true;
    }

    /// <summary>
    /// A deep copy of <paramref name="template"/> and everything under it, as a new root at the template's local pose:
    /// fields are copied and references into the template remapped to the copy. Active as the template is; the copy's
    /// behaviours wake (Awake, OnEnable) inside this call, once the copy is whole. Allocates the copy.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template) => SceneCloner.Clone(template, null, false, null, null);

    /// <summary>As <see cref="Instantiate(SceneObject)"/>, under <paramref name="parent"/> (none: a root): the template's local
    /// pose becomes the copy's pose under the new parent, or, with <paramref name="worldPositionStays"/>, the copy stands
    /// where the template stands in the world (its scale as far as a turned parent lets it).</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent, bool worldPositionStays = false) =>
        SceneCloner.Clone(template, parent, worldPositionStays, null, null);

    /// <summary>As <see cref="Instantiate(SceneObject)"/>, under <paramref name="parent"/> at a world <paramref name="position"/>
    /// and <paramref name="rotation"/>, placed before its behaviours wake.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        SceneCloner.Clone(template, parent, false, position, rotation);

    /// <summary>Clones the template component's object and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component =>
        (T)SceneCloner.CloneFor(template, parent, null, null);

    /// <summary>Clones the template component's object at a world <paramref name="position"/> and <paramref name="rotation"/>
    /// and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        (T)SceneCloner.CloneFor(template, parent, position, rotation);
}
