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
    public int priority = 10;
    public Transform? follow;
    [Range(0, 10000)] public float cameraDistance = 10f;

    /// <summary>Vertical field of view of the lens, degrees.</summary>
    [Range(1, 179)] public float fieldOfView = 60f;

    internal int enabledOrder;

    public Quaternion rotation => transform.rotation;

    public Vector3 position => follow != null
        ? follow.position - Vector3.Transform(Vector3.UnitZ, transform.rotation) * cameraDistance
        : transform.position;

    protected override void OnEnable() => CameraRig.current.Add(this);

    protected override void OnDisable() => CameraRig.current.Remove(this);
}
