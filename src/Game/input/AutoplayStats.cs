/// <summary>What the autoplay bot has played in this run, for the headless summary.</summary>
public static class AutoplayStats
{
    public static int levelsPlayed;
    public static int won;
    public static int lost;

    static AutoplayStats() => Runtime.AddResetHook(Clear);

    static void Clear() => levelsPlayed = won = lost = 0;
}
