namespace TamrinGUI;

/// <summary>
/// The best fraction of the way to <see cref="endPos"/> that any of <see cref="trackObjList"/> has
/// reached since the component was made (as <see cref="DistanceProgress"/> measures one); it never goes down.
/// </summary>
public sealed class NearEndProgress : Behaviour
{
    public Transform[] trackObjList = [];
    public Transform startPos = null!;
    public Transform endPos = null!;
    public float distance;
    public float distanceToEnd;
    public float progress;

    protected override void Start() => UpdateDistance();

    protected override void FixedUpdate() => UpdateAllProgress();

    public void UpdateDistance() => distance = Vector3.Distance(startPos.position, endPos.position);

    public void UpdateAllProgress()
    {
        foreach (var tracked in trackObjList) UpdateProgress(tracked.position);
    }

    public void UpdateProgress(Vector3 _trackPos)
    {
        distanceToEnd = Vector3.Distance(_trackPos, endPos.position);
        progress = MathF.Max(progress, DistanceProgress.Fraction(distance, distanceToEnd));
    }
}
