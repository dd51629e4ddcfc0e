/// <summary>What the autoplay bot has played in this run, for the headless summary.</summary>
public static class AutoplayStats
{
    sealed class Counts
    {
        public int levelsPlayed, won, lost;
    }

    static Counts counts => Runtime.State<Counts>();

    public static ref int levelsPlayed => ref counts.levelsPlayed;

    public static ref int won => ref counts.won;

    public static ref int lost => ref counts.lost;
}
