/// <summary>
/// The last seconds before a knock-out and a little after, as a level's replay plays them again in a
/// runtime of its own: every figure's visual position and turn, its stack count and whether it is shown,
/// frame by frame, with the clash's place and its winner (the rival nearest the human as it was knocked
/// out). Figures are in the order the level lists them, the human first, as in the live level.
/// </summary>
public sealed class ClashTrack
{
    public const float Before = 3, After = 1.2f;

    public readonly List<float> times = new();
    public readonly List<Vector3> positions = new();
    public readonly List<Quaternion> turns = new();
    public readonly List<int> counts = new();
    public readonly List<bool> shown = new();

    public int figures { get; private set; }

    /// <summary>The winner's place among the figures.</summary>
    public int winner { get; private set; }

    public Vector3 clash { get; private set; }

    /// <summary>The two stacks as they met, as the re-simulated clash counted them.</summary>
    public (int human, int winner) met { get; private set; }

    /// <summary>Seconds from the first sample to the knock-out.</summary>
    public float knockOut { get; private set; }

    public int frames => times.Count;

    public int Index(int frame, int figure) => frame * figures + figure;

    /// <summary>Plays <paramref name="level"/> again up to its frame <paramref name="failFrame"/> and past it, but
    /// never to <paramref name="stopFrame"/> (the frame that asked for it, which would ask again); on the calling
    /// thread, which must run no game of its own.</summary>
    public static ClashTrack Simulate(ReplayFile level, int failFrame, int stopFrame)
    {
        var track = new ClashTrack();
        using var simulation = new ReplaySimulation(level);
        LevelBoardView? view = null;
        double start = 0, failedAt = double.MaxValue;
        while (simulation.Step())
        {
            view ??= Board();
            if (view == null) continue;
            double now = Time.unscaledTimeAsDouble;
            if (track.frames == 0) start = now;
            Player[] figures = [view.human, .. view.rivals];
            track.figures = figures.Length;
            track.times.Add((float)(now - start));
            foreach (var figure in figures)
            {
                track.positions.Add(figure.visual.position);
                track.turns.Add(figure.visual.rotation);
                track.counts.Add(figure.stack.tileCount);
                track.shown.Add(figure.sceneObject.activeInHierarchy);
            }
            if (simulation.frame == failFrame)
            {
                failedAt = now;
                track.clash = view.human.visual.position;
                track.winner = Nearest(figures, track.clash);
                track.met = (KnockOutCounts.human, KnockOutCounts.winner);
            }
            if (now >= failedAt + After || simulation.frame + 1 >= stopFrame) break;
        }
        // A tape that ends before its knock-out has nothing to show.
        if (failedAt == double.MaxValue) track.Trim(float.MaxValue);
        else track.knockOut = (float)(failedAt - start) - track.Trim((float)(failedAt - start) - Before);
        return track;
    }

    static LevelBoardView? Board()
    {
        foreach (var root in Runtime.current.rootTransforms)
            if (root.sceneObject.GetComponent<LevelBoardView>() is { } view) return view;
        return null;
    }

    static int Nearest(Player[] figures, Vector3 clash)
    {
        int nearest = 1;
        for (int i = 2; i < figures.Length; i++)
            if (figures[i].sceneObject.activeInHierarchy && Vector3.DistanceSquared(figures[i].visual.position, clash) < Vector3.DistanceSquared(figures[nearest].visual.position, clash))
                nearest = i;
        return nearest;
    }

    // Keeps the frames from `from` seconds on, timed from the first kept; the time the first kept had.
    float Trim(float from)
    {
        int first = 0;
        while (first < frames && times[first] < from) first++;
        float zero = first < frames ? times[first] : 0;
        times.RemoveRange(0, first);
        for (int i = 0; i < times.Count; i++) times[i] -= zero;
        int cut = first * figures;
        positions.RemoveRange(0, cut);
        turns.RemoveRange(0, cut);
        counts.RemoveRange(0, cut);
        shown.RemoveRange(0, cut);
        return zero;
    }
}
