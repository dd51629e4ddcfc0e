/// <summary>
/// Springs its object toward a point between two transforms: <see cref="lerpValue"/> picks the point
/// along the line, <see cref="lerpValue2"/> its height between the higher end (0) and the lower (1),
/// so the point can hang below a sagging line or ride above it.
/// </summary>
public sealed class LerpPoint : Behaviour
{
    const float SmoothTime = 1, Friction = 2, AccelRate = 0.5f;

    public Transform startPos = null!;
    public Transform endPos = null!;
    public float lerpValue = 0.5f;
    public float lerpValue2 = 0.6f;
    public bool updating = true;
    public Vector3 midPos;
    public Vector3 velocitySpring;

    public float maxY => MathF.Max(startPos.position.Y, endPos.position.Y);
    public float minY => MathF.Min(startPos.position.Y, endPos.position.Y);

    protected override void Update()
    {
        if (!updating) return;
        var start = startPos.position;
        midPos = start + (endPos.position - start) * Math.Clamp(lerpValue, 0, 1);
        midPos.Y = maxY + (minY - maxY) * Math.Clamp(lerpValue2, 0, 1);
        transform.position = TweenMath.Spring(transform.position, midPos, ref velocitySpring, SmoothTime, Time.deltaTime,
            float.PositiveInfinity, Friction, AccelRate);
    }
}
