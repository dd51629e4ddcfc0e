namespace Stackslide.Fuzz;

/// <summary>What the fuzzer keeps of one level scene while it plays: its figures, where each stands at
/// rest, which have been knocked out, the labels that show their counts, and when things happened, in
/// seconds of unpaused real time.</summary>
public sealed class LevelWatch
{
    public readonly LevelBoardView view;
    public readonly List<Player> figures = [];
    public readonly List<float> restHeights = [];
    public readonly List<bool> knocked = [];
    public readonly List<List<StackAmountLabel>> labels = [];
    public readonly Vector3[] lastPositions;
    public readonly int[] lastCounts;
    public readonly double builtAt;
    public double? startedAt, endedAt;
    public double lastChangeAt;

    /// <summary>Frames played since the scene was built; the level's flags are its own from the first.</summary>
    public int frames;

    public LevelWatch(LevelBoardView view, double now)
    {
        this.view = view;
        figures.Add(view.human);
        figures.AddRange(view.rivals);
        foreach (var figure in figures)
        {
            restHeights.Add(figure.transform.position.Y);
            knocked.Add(false);
            labels.Add([]);
        }
        lastPositions = new Vector3[figures.Count];
        lastCounts = new int[figures.Count];
        builtAt = lastChangeAt = now;
    }

    public string Name(int figure) => figures[figure].isHumanPlayer ? "the human" : "rival " + figures[figure].playerIndex;

    /// <summary>The count labels exist once the scene's objects have all been made, so they are found on the first frame after.</summary>
    public void FindLabels()
    {
        if (labels.Any(l => l.Count > 0) || SceneObject.Find("BoardHud") is not { } hud) return;
        foreach (var feed in hud.GetComponents<StackCountFeed>())
        {
            var figure = figures.FindIndex(f => f.stack == feed.stack);
            if (figure >= 0) labels[figure].AddRange(feed.labels);
        }
    }
}
