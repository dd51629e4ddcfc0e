/// <summary>
/// Tracks how far its object has moved since a stored position, renewing that position once the
/// movement passes <see cref="treashold"/>. So while the object moves fast <see cref="direction"/> is
/// the last frame's displacement, and while it creeps the displacement grows frame by frame until it
/// passes the threshold: slow drift still adds up to a readable direction.
/// A reader that must see the movement of this very frame calls <see cref="Track"/> itself from a
/// late update and switches this component off, so the order of updates within a frame cannot matter.
/// </summary>
public sealed class LastPos : Behaviour
{
    public float treashold = 0.01f;
    [NonSerialized] public Vector3 pos;
    [NonSerialized] public Vector3 direction;
    public Vector3 nonZeroDirection;

    public bool isMoving => direction.LengthSquared() > 1e-15f;
    public float delta => direction.Length();

    protected override void Start() => UpdateLastPos();

    protected override void Update() => Track();

    /// <summary>One frame of tracking: the movement since the stored position, renewing it past the threshold.</summary>
    public void Track()
    {
        UpdateCurrentData();
        if (direction.Length() > treashold) UpdateLastPos();
    }

    public void UpdateLastPos() => pos = transform.position;

    public void UpdateDirection() => direction = transform.position - pos;

    public void UpdateNormalDir()
    {
        if (direction.LengthSquared() > 1e-15f) nonZeroDirection = direction;
    }

    public void UpdateCurrentData()
    {
        UpdateDirection();
        UpdateNormalDir();
    }

    public void Reset()
    {
        UpdateLastPos();
        UpdateDirection();
    }
}
