/*
 * Finds by reflection which type declares each update method, and caches the flags in a static
 * table.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stackslide.Engine.Core;

/// <summary>Which update callbacks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourKind
{
    static readonly ConcurrentDictionary<Type, BehaviourKind> known = new();

    public bool hasUpdate, hasFixedUpdate, hasLateUpdate;

    public static BehaviourKind Of(Type type)
    {
        if (known.TryGetValue(type, out var kind)) return kind;
        kind = new BehaviourKind
        {
            hasUpdate = Overrides(type, "Update"),
            hasFixedUpdate = Overrides(type, "FixedUpdate"),
            hasLateUpdate = Overrides(type, "LateUpdate"),
        };
        // Threads racing here build equal flags, so either entry may stay.
        known[type] = kind;
        return kind;
    }

    /// <summary>
    /// The lookup returns the most derived parameterless method; a declaring type other than
    /// Behaviour means a subclass supplies it.
    /// </summary>
    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
