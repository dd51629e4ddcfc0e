using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Cameras;

/// <summary>
/// A camera the <see cref="CameraRig"/> can make live: it looks along its own transform's forward, from
/// <see cref="cameraDistance"/> behind the transform it <see cref="follow"/>s (its framing body), or from its
/// own position when it follows nothing, through a lens of <see cref="fieldOfView"/> degrees. The enabled
/// camera of highest <see cref="priority"/> is live; among equals, the one enabled last.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    /// <summary>The enabled camera of highest priority is live; read every frame, so raising it switches the view (with a blend).</summary>
    public int priority = 10;

    /// <summary>The body to frame; null: the camera stands at its own transform. Nothing clears it when the body is
    /// destroyed: the camera goes on framing the pose the body was left at.</summary>
    public Transform? follow;

    /// <summary>World units back from <see cref="follow"/> along the camera's forward; unused without a follow.</summary>
    [Range(0, 10000)] public float cameraDistance = 10f;

    /// <summary>Vertical field of view of the lens, degrees.</summary>
    [Range(1, 179)] public float fieldOfView = 60f;

    internal int enabledOrder;

    /// <summary>The way the camera looks: its own transform's world rotation.</summary>
    public Quaternion rotation => transform.rotation;

    /// <summary>Where the camera stands this frame, world units: <see cref="cameraDistance"/> behind <see cref="follow"/>, or its own position.</summary>
    public Vector3 position => follow != null
        ? follow.position - Vector3.Transform(Vector3.UnitZ, transform.rotation) * cameraDistance
        : transform.position;

    /// <summary>Becomes a candidate for the rig; enabled last among equal priorities, it wins them.</summary>
    protected override void OnEnable() => CameraRig.current.Add(this);

    /// <summary>Leaves the rig's candidates; the view blends to the next one.</summary>
    protected override void OnDisable() => CameraRig.current.Remove(this);
}
