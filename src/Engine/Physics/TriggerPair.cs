/*
 * Identifies a trigger and collider by reference, for equality and hashing alike; order matters,
 * so swapping two different colliders makes a different pair.
 */
using System.Runtime.CompilerServices;

namespace Stackslide.Engine.Physics;

/// <summary>A collider inside a trigger, compared by identity.</summary>
readonly struct TriggerPair(Collider trigger, Collider other) : IEquatable<TriggerPair>
{
    public readonly Collider trigger = trigger;
    public readonly Collider other = other;

    public bool Equals(TriggerPair pair) => ReferenceEquals(trigger, pair.trigger) && ReferenceEquals(other, pair.other);
    public override bool Equals(object? obj) => obj is TriggerPair pair && Equals(pair);
    /// <summary>
    /// RuntimeHelpers bypasses any GetHashCode override, keeping hashes consistent with
    /// ReferenceEquals.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(trigger), RuntimeHelpers.GetHashCode(other));
}
