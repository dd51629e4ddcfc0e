/// <summary>
/// Moves any transform over the ground plane with the on-screen joystick on its object, relative to
/// where the main camera looks: stick up moves along the camera's flattened forward.
/// </summary>
public sealed class JoystickInput : Behaviour
{
    public Transform target = null!;
    public float moveSpeed = 1;
    public Joystick joystick = null!;
    public Transform mainCameraTF = null!;
    public Vector3 targetPos;

    protected override void Start()
    {
        joystick = GetComponent<Joystick>()!;
        mainCameraTF = Camera.main!.transform;
        targetPos = target.position;
    }

    protected override void Update()
    {
        var look = mainCameraTF.forward;
        var f = SafeNormalize(look with { Y = 0 });
        // Zero for a camera looking exactly level; it points left for one looking upwards.
        var r = SafeNormalize(Vector3.Cross(f, look));
        target.position += (f * joystick.vertical + r * joystick.horizontal) * (moveSpeed * Time.deltaTime);
    }

    // A camera looking straight down (or level) has no flat forward (or side): move nowhere, not to NaN.
    private static Vector3 SafeNormalize(Vector3 v) => v.NotZeroMagnitue() ? Vector3.Normalize(v) : Vector3.Zero;
}
