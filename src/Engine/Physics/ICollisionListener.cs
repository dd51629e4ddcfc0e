namespace Stackslide.Engine.Physics;

/// <summary>
/// A behaviour that hears its colliders start touching others. After each fixed step the physics world
/// calls it on every enabled listener of the collider's object and, when different, of its rigid body's object.
/// </summary>
public interface ICollisionListener
{
    /// <summary>This object's collider started touching another non-trigger collider.</summary>
    void OnCollisionEnter(Collision collision);
}
