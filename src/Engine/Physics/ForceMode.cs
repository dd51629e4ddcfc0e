namespace Stackslide.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force applied over the next fixed step, scaled by it and by the mass.</summary>
    Force,
    /// <summary>A change of momentum applied at once.</summary>
    Impulse,
}
