/// <summary>
/// Moves the camera agent, the transform that the rig's virtual cameras track: following a body at an
/// offset every frame, frozen, jumped or glided to a point. The newest instance wins; the static calls
/// need one in the scene.
/// </summary>
public sealed class CameraManager : SceneSingleton<CameraManager>
{
    public Transform cameraAgent = null!;
    public Vector3 followOffset;
    public Transform? followTransform;
    [NonSerialized] public bool followMode;
    public TweenID smoothTween;

    // Late, so the agent stands where the body's tweens put it this frame, not where it was.
    protected override void LateUpdate()
    {
        if (followMode) cameraAgent.position = followTransform!.position + followOffset;
    }

    public static void Follow(Transform body) => Follow(body, Vector3.Zero);

    public static void Follow(Transform body, Vector3 offset)
    {
        var manager = instance!;
        manager.followTransform = body;
        manager.followOffset = offset;
        manager.followMode = true;
    }

    public static void Freeze()
    {
        var manager = instance!;
        if (!manager.followMode) return;
        manager.followTransform = null;
        manager.followOffset = Vector3.Zero;
        manager.followMode = false;
    }

    public static void HardLookAt(Vector3 pos) => instance!.cameraAgent.position = pos;

    public static void SmoothLookAt(Vector3 pos, float time)
    {
        var manager = instance!;
        manager.cameraAgent.MoveTo(pos, time).setEase(TweenEase.InOutQuad).setTweenId(ref manager.smoothTween);
    }
}
