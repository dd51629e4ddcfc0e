/// <summary>
/// A screen element placed from where the camera looks: <see cref="Place"/> runs once a frame, after every
/// late update, when the camera rig has put the camera where the frame is drawn from, so it sits on the
/// scene as drawn through camera glides, shakes and resizes alike.
/// </summary>
public abstract class CameraPlacedBehaviour : Behaviour
{
    [NonSerialized] Action? place;

    protected override void OnEnable() => Runtime.current.GetOrAddSystem<CameraRig>().cameraPlaced += place ??= Place;

    protected override void OnDisable()
    {
        if (Runtime.current.GetSystem<CameraRig>() is { } rig) rig.cameraPlaced -= place;
    }

    protected abstract void Place();
}
