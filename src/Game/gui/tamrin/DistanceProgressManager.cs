namespace TamrinGUI;

/// <summary>Copies the two measurements into one bar and two indicators every physics step, unsmoothed.</summary>
public sealed class DistanceProgressManager : Behaviour
{
    public DistanceProgressBar progressBar = null!;
    public DistanceIndicator progressIndicator = null!;
    public DistanceIndicator nearEndIndicator = null!;
    public DistanceProgress distanceProgress = null!;
    public NearEndProgress nearEndProgress = null!;

    protected override void FixedUpdate()
    {
        progressBar.fill = distanceProgress.progress;
        progressBar.OnProgressChange();
        progressIndicator.SetProgress(distanceProgress.progress);
        nearEndIndicator.SetProgress(nearEndProgress.progress);
    }
}
