/// <summary>
/// A screen element placed from where the camera looks: <see cref="Place"/> runs in the late update, and
/// again once the camera rig has moved the camera this frame, so it sits on the scene as drawn through
/// camera glides, shakes and resizes alike.
/// </summary>
public abstract class CameraPlacedBehaviour : Behaviour
{
    [NonSerialized] Action? place;

    protected override void OnEnable() => Runtime.current.GetOrAddSystem<CameraRig>().cameraPlaced += place ??= Place;

    protected override void OnDisable()
    {
        if (Runtime.current.GetSystem<CameraRig>() is { } rig) rig.cameraPlaced -= place;
    }

    protected override void LateUpdate() => Place();

    protected abstract void Place();
}
