/// <summary>What the autoplay bot has played in this run, for the headless summary.</summary>
public static class AutoplayStats
{
    public static int levelsPlayed;
    public static int won;
    public static int lost;

    public static void Clear() => levelsPlayed = won = lost = 0;
}
