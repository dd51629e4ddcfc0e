using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Physics;

/// <summary>
/// Makes its object, and the colliders on it and under it, move physically. A dynamic body is moved by
/// the simulation and writes its pose back to the transform after every fixed step; a kinematic body
/// moves only where it is put. Moving the transform teleports the body at the next fixed step (or query);
/// <see cref="MovePosition"/> carries a kinematic body there during the next step, pushing what is in the way.
/// Fully frozen (<see cref="RigidbodyConstraints.FreezeAll"/>) under another rigid body, it rides that one
/// and has no body of its own: velocities read zero and forces do nothing until it is unfrozen.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float massValue = 1f;
    bool isKinematicValue;
    bool useGravityValue = true;
    RigidbodyConstraints constraintsValue;

    [NonSerialized] internal PhysicsWorld? world;
    [NonSerialized] internal RigidBody? body;
    [NonSerialized] internal readonly List<Collider> colliders = new(1);
    [NonSerialized] internal int worldIndex = -1;
    [NonSerialized] internal int syncedVersion;
    [NonSerialized] internal int carrierStamp = -1;
    [NonSerialized] internal bool massDirty;
    [NonSerialized] internal bool hasMoveTarget;
    [NonSerialized] internal Vector3 moveTarget;

    /// <summary>Mass (kilograms when a world unit is a metre); 1 by default. Throws unless it is a finite number above 0.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is a finite number above 0.");
            massValue = value;
            if (body != null) ApplyMass();
        }
    }

    /// <summary>
    /// When true the body is moved only through its transform, <see cref="position"/> or <see cref="MovePosition"/>;
    /// forces and gravity do not move it, and switching it on stops the body dead.
    /// </summary>
    public bool isKinematic
    {
        get => isKinematicValue;
        set
        {
            isKinematicValue = value;
            if (body == null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) body.Velocity = body.AngularVelocity = JVector.Zero;
            massDirty = true;
        }
    }

    /// <summary>When true (the default) <see cref="Physics.gravity"/> accelerates the body.</summary>
    public bool useGravity
    {
        get => useGravityValue;
        set
        {
            useGravityValue = value;
            if (body != null) body.AffectedByGravity = value;
        }
    }

    /// <summary>
    /// Axes the body may not move along or turn about. <see cref="RigidbodyConstraints.FreezeAll"/> on a body whose
    /// object sits under another rigid body in the hierarchy makes it ride that one with no body of its own (see the
    /// type); anything less gives it its own body back.
    /// </summary>
    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            if (value == RigidbodyConstraints.FreezeAll) world?.Demote(this);
            else if (body == null) world?.Promote(this);
            if (body != null) body.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>
    /// Linear velocity in world units a second; zero while the body has no body of its own. Setting it wakes the
    /// body; ignored on a kinematic body or before the body joins the world.
    /// </summary>
    public Vector3 velocity
    {
        get => body?.Velocity ?? Vector3.Zero;
        set
        {
            if (body == null || isKinematicValue) return;
            body.Velocity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Angular velocity in radians a second about world axes; zero while the body has no body of its own. Setting it
    /// wakes the body; ignored on a kinematic body or before the body joins the world.
    /// </summary>
    public Vector3 angularVelocity
    {
        get => body?.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (body == null || isKinematicValue) return;
            body.AngularVelocity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>The body's position in the simulation; setting it teleports body and transform.</summary>
    public Vector3 position
    {
        get => body?.Position ?? transform.position;
        set
        {
            transform.position = value;
            if (body == null) return;
            body.Position = value;
            body.SetActivationState(true);
            syncedVersion = transform.version;
        }
    }

    /// <summary>
    /// The body's orientation in the simulation (the transform's before it joins); setting it turns body and
    /// transform at once and wakes the body.
    /// </summary>
    public Quaternion rotation
    {
        get => body?.Orientation ?? transform.rotation;
        set
        {
            transform.rotation = value;
            if (body == null) return;
            body.Orientation = value;
            body.SetActivationState(true);
            syncedVersion = transform.version;
        }
    }

    /// <summary>Pushes a dynamic body: a force acts over the next fixed step, an impulse at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body == null || isKinematicValue) return;
        if (massDirty) ApplyMass();
        JVector f = force;
        if (mode == ForceMode.Impulse) body.ApplyImpulse(f, true);
        else body.AddForce(f, true);
    }

    /// <summary>Where the body will be after the next fixed step; a dynamic body is teleported there.</summary>
    public void MovePosition(Vector3 target)
    {
        if (body == null)
        {
            transform.position = target;
            return;
        }
        moveTarget = target;
        hasMoveTarget = true;
    }

    internal override void OnLiveChanged(bool isLive)
    {
        if (isLive) PhysicsWorld.current.Add(this);
        else world?.Remove(this);
    }

    internal void ConfigureBody()
    {
        var b = body!;
        b.MotionType = isKinematicValue ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = useGravityValue;
        b.AllowedMotion = ToMotionAxes(constraintsValue);
        // No linear damping, so a pushed body keeps its speed until friction or a contact takes it.
        b.Damping = (0f, b.Damping.angular);
        b.Tag = this;
    }

    internal void ApplyMass()
    {
        massDirty = false;
        if (body!.Shapes.Count > 0) body.SetMassInertia(massValue);
        else body.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, massValue), massValue, false);
    }

    static MotionAxes ToMotionAxes(RigidbodyConstraints frozen)
    {
        var axes = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
