/// <summary>
/// When the main camera takes its place in a frame: a live virtual camera of the rig places it after
/// every late update (and says so through <see cref="CameraRig.cameraPlaced"/>); without one, whatever
/// moves the camera has done so by the end of the late updates.
/// </summary>
public static class CameraPlacement
{
    public static bool byRig => Runtime.current.GetSystem<CameraRig>()?.liveCamera != null;
}
