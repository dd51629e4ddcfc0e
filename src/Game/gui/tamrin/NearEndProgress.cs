namespace TamrinGUI;

/// <summary>
/// The best fraction of the way to the goal that any of <see cref="trackObjList"/> has reached since
/// the component was made; it never goes down. <see cref="DistanceToGoal.distanceToEnd"/> holds the last one's.
/// </summary>
public sealed class NearEndProgress : DistanceToGoal
{
    public Transform[] trackObjList = [];

    protected override void FixedUpdate() => UpdateAllProgress();

    public void UpdateAllProgress()
    {
        foreach (var tracked in trackObjList) UpdateProgress(tracked.position);
    }

    public void UpdateProgress(Vector3 _trackPos) => progress = MathF.Max(progress, Measure(_trackPos));
}
