namespace Stackslide.Engine.Physics;

/// <summary>
/// A behaviour that hears who is inside a trigger, on either side of the pair: the trigger's objects and
/// the other collider's, as for <see cref="ICollisionListener"/>. Triggers are polled only around
/// listeners, so a trigger nobody listens to costs nothing. Implement the callbacks you need.
/// </summary>
public interface ITriggerListener
{
    /// <summary>Every fixed step while a collider and a trigger overlap, the first step included.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>The first fixed step after a collider and a trigger stopped overlapping, or one of them left.</summary>
    void OnTriggerExit(Collider other) { }
}
