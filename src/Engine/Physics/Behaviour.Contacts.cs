using Stackslide.Engine.Physics;

namespace Stackslide.Engine.Core;

// The physics world calls these after each fixed step, on every enabled behaviour of the collider's
// object and, when different, of its rigid body's object.
public abstract partial class Behaviour
{
    /// <summary>This object's collider started touching another non-trigger collider.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Every fixed step while a collider and a trigger overlap, the first step included; on both sides.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>The first fixed step after a collider and a trigger stopped overlapping, or one of them left.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void InvokeCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void InvokeTriggerStay(Collider other) => OnTriggerStay(other);
    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);
}
