namespace TamrinGUI;

/// <summary>
/// How far <see cref="trackObj"/> has come toward <see cref="endPos"/>, as a fraction of the start
/// marker's distance to it (measured once, when it starts), every physics step. Only the straight
/// distance to the goal counts: farther than the start reads 0, at the goal 1.
/// </summary>
public sealed class DistanceProgress : Behaviour
{
    public Transform trackObj = null!;
    public Transform startPos = null!;
    public Transform endPos = null!;
    public float distance;
    public float distanceToEnd;
    public float progress;

    protected override void Start() => UpdateDistance();

    protected override void FixedUpdate() => UpdateProgress();

    public void UpdateDistance() => distance = Vector3.Distance(startPos.position, endPos.position);

    public void UpdateProgress()
    {
        distanceToEnd = Vector3.Distance(trackObj.position, endPos.position);
        progress = Fraction(distance, distanceToEnd);
    }

    /// <summary>(distance − toEnd) / distance in 0…1; 0 for a start on the goal.</summary>
    public static float Fraction(float distance, float toEnd) =>
        distance <= 0f ? 0f : Math.Clamp((distance - toEnd) / distance, 0f, 1f);
}
