/// <summary>
/// Turns its object smoothly toward where it travels, read from a <see cref="LastPos"/>; a creeping
/// object keeps its heading. With <see cref="keepUpright"/> only the travel across the ground counts,
/// so a figure lifted by its growing stack keeps looking ahead rather than tipping up.
/// </summary>
public sealed class AutoFacing : Behaviour
{
    const float MinTravel = 0.1f;

    public LastPos lastPos = null!;
    public float lerpSpeed = 10;
    public bool keepUpright;

    protected override void Update()
    {
        if (lastPos.delta < MinTravel) return;
        var direction = keepUpright ? lastPos.direction with { Y = 0 } : lastPos.direction;
        if (direction.NotZeroMagnitue()) transform.LerpRotation(direction, lerpSpeed);
    }
}
