/*
 * Keeps one LiveBehaviours list per requested interface, built on the first request and updated by
 * NoteLive from then on.
 */
namespace Stackslide.Engine.Core;

public sealed partial class Runtime
{
    readonly List<LiveBehaviours> liveSets = new();

    /// <summary>The live behaviours implementing <typeparamref name="T"/>, kept up to date from now on.</summary>
    public LiveBehaviours LiveBehavioursOf<T>() where T : class
    {
        foreach (var set in liveSets)
            if (set.type == typeof(T)) return set;
        var added = new LiveBehaviours(typeof(T));
        liveSets.Add(added);
        // Behaviours already live are added in tree order, parent before children; those that go
        // live later are appended.
        foreach (var root in roots) AddLive(root, added);
        return added;
    }

    static void AddLive(Transform t, LiveBehaviours set)
    {
        foreach (var component in t.sceneObject.components)
            if (component is Behaviour { live: true } b) set.OnLive(b);
        foreach (var child in t.childList) AddLive(child, set);
    }

    void NoteLive(Behaviour b, bool isLive)
    {
        for (int i = 0; i < liveSets.Count; i++)
        {
            // Every set is told, and each one ignores types that do not implement its interface.
            if (isLive) liveSets[i].OnLive(b);
            else liveSets[i].OnDead(b);
        }
    }
}
