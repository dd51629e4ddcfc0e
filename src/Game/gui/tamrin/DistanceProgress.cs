namespace TamrinGUI;

/// <summary>How far <see cref="trackObj"/> has come toward the goal, every physics step; it can go down again.</summary>
public sealed class DistanceProgress : DistanceToGoal
{
    public Transform trackObj = null!;

    protected override void FixedUpdate() => UpdateProgress();

    public void UpdateProgress() => progress = Measure(trackObj.position);
}
