/// <summary>
/// Ties the lens of the virtual camera on its object to that camera's distance from what it frames, so
/// <see cref="width"/> scene units always fill the view at the target: widen the lens and the camera
/// moves in, pull the camera back and the lens narrows (width = 2 · distance · tan(fov / 2)).
/// </summary>
public sealed class DollyZoom : Behaviour
{
    const float HalfAngle = MathF.PI / 360, Degree = MathF.PI / 180;

    public float fieldOfView;
    public float distance;
    public float width = 5;

    VirtualCamera rig => GetComponent<VirtualCamera>()!;

    public float rigFieldOfView
    {
        get => rig.fieldOfView;
        set => rig.fieldOfView = value;
    }

    public float rigDistance
    {
        get => rig.cameraDistance;
        set => rig.cameraDistance = value;
    }

    public void ChangeFOV()
    {
        rigFieldOfView = fieldOfView;
        distance = width / (2 * MathF.Tan(rigFieldOfView * HalfAngle));
        rigDistance = distance;
    }

    public void ChangeDistance()
    {
        rigDistance = distance;
        fieldOfView = 2 * MathF.Atan(width / distance * 0.5f) / Degree;
        rigFieldOfView = fieldOfView;
    }

    public void SetFieldOfView(float input)
    {
        fieldOfView = input;
        ChangeFOV();
    }

    public void SetDistance(float input)
    {
        distance = input;
        ChangeDistance();
    }

    public void StoreWidth()
    {
        fieldOfView = rigFieldOfView;
        distance = rigDistance;
        width = distance * 2 * MathF.Tan(fieldOfView * HalfAngle);
    }
}
