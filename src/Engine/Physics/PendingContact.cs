using System.Numerics;

namespace Stackslide.Engine.Physics;

/// <summary>A contact that began during a step, kept until the step is over; the normal points from a to b.</summary>
readonly record struct PendingContact(Collider a, Collider b, Vector3 point, Vector3 normal);
