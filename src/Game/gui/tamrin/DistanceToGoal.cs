namespace TamrinGUI;

/// <summary>
/// Base of the goal trackers: the start marker's straight distance to <see cref="endPos"/>, measured
/// once when it starts, against which a tracked position's distance to the goal becomes a fraction:
/// farther than the start reads 0, at the goal 1. Only the distance to the goal counts, not the path.
/// </summary>
public abstract class DistanceToGoal : Behaviour
{
    public Transform startPos = null!;
    public Transform endPos = null!;
    public float distance;
    public float distanceToEnd;
    public float progress;

    protected override void Start() => UpdateDistance();

    public void UpdateDistance() => distance = Vector3.Distance(startPos.position, endPos.position);

    /// <summary>Measures <paramref name="position"/>: keeps its distance in <see cref="distanceToEnd"/> and returns its fraction.</summary>
    protected float Measure(Vector3 position)
    {
        distanceToEnd = Vector3.Distance(position, endPos.position);
        return Fraction(distance, distanceToEnd);
    }

    /// <summary>(distance − toEnd) / distance in 0…1; 0 for a start on the goal.</summary>
    public static float Fraction(float distance, float toEnd) =>
        distance <= 0f ? 0f : Math.Clamp((distance - toEnd) / distance, 0f, 1f);
}
