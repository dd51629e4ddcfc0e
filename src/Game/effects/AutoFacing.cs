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

    // The travel is measured after the upright flattening: a figure lifted by its stack while a bump tips
    // it aside has moved far, but almost all of it up, and the few millimetres left are no heading.
    protected override void Update()
    {
        var direction = keepUpright ? lastPos.direction with { Y = 0 } : lastPos.direction;
        if (direction.Length() < MinTravel) return;
        transform.LerpRotation(direction, lerpSpeed);
    }
}
