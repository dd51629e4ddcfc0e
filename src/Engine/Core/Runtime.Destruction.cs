namespace Stackslide.Engine.Core;

public sealed partial class Runtime
{
    readonly List<SceneObject> doomedObjects = new();
    readonly List<Component> doomedComponents = new();

    internal void MarkDestroy(SceneObject target)
    {
        if (target.isDestroying || target.isDestroyed) return;
        target.isDestroying = true;
        doomedObjects.Add(target);
    }

    internal void MarkDestroy(Component target)
    {
        if (target.isDestroying || target.isDestroyed) return;
        target.isDestroying = true;
        doomedComponents.Add(target);
    }

    /// <summary>Destroys what was marked, including whatever the destroy callbacks mark in turn.</summary>
    void FlushDestroyed()
    {
        // Callbacks may queue more while a list is being walked. Count is read again at each step,
        // so additions to the same list are met in that pass; a component queued during the object
        // pass needs another round.
        while (doomedObjects.Count > 0 || doomedComponents.Count > 0)
        {
            for (int i = 0; i < doomedComponents.Count; i++) DestroyNow(doomedComponents[i]);
            doomedComponents.Clear();
            for (int i = 0; i < doomedObjects.Count; i++) DestroyNow(doomedObjects[i]);
            doomedObjects.Clear();
        }
    }

    static void DestroyNow(SceneObject target)
    {
        if (target.isDestroyed) return;
        MarkSubtreeDestroying(target.transform);
        DisableSubtree(target.transform);
        DestroySubtree(target.transform);
        target.transform.DetachFromParentForDestroy();
    }

    static void DestroyNow(Component target)
    {
        if (target.isRemoved) return;
        var owner = target.sceneObject;
        if (owner.isDestroyed) return;
        target.RefreshLive();
        if (target.awakened) target.InvokeDestroy();
        target.isRemoved = true;
        ReleaseClaims(target);
        owner.RemoveComponentEntry(target);
    }

    // A behaviour that was live released its claims as it went; one never live (disabled from the start) does here.
    static void ReleaseClaims(Component c)
    {
        if (c is Behaviour { claims: not null } b) Claims.ReleaseAll(b);
    }

    /// <summary>
    /// Ends what an object and those under it hold in the systems, as their destruction would, while they stay:
    /// for an object kept past the scene it served in, which the next must get clean.
    /// </summary>
    internal static void ReleaseOwned(Transform t)
    {
        var target = t.sceneObject;
        if (target.claims != null) Claims.ReleaseAll(target);
        target.destroyWatcher?.ObjectDestroyed(target);
        foreach (var child in t.childList) ReleaseOwned(child);
    }

    static void MarkSubtreeDestroying(Transform t)
    {
        t.sceneObject.isDestroying = true;
        foreach (var child in t.childList) MarkSubtreeDestroying(child);
    }

    static void DisableSubtree(Transform t)
    {
        var components = t.sceneObject.components;
        for (int i = 0; i < components.Count; i++) components[i].RefreshLive();
        foreach (var child in t.childList) DisableSubtree(child);
    }

    static void DestroySubtree(Transform t)
    {
        foreach (var child in t.childList) DestroySubtree(child);
        var components = t.sceneObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.awakened && !c.isRemoved) c.InvokeDestroy();
            c.isRemoved = true;
            ReleaseClaims(c);
        }
        t.sceneObject.isDestroyed = true;
        if (t.sceneObject.claims != null) Claims.ReleaseAll(t.sceneObject);
        t.sceneObject.destroyWatcher?.ObjectDestroyed(t.sceneObject);
        t.GiveBackChildList();
    }
}
