/*
 * Dirties static game state inside one headless host, disposes it, then checks that a second host
 * begins with cleared values.
 */
using Stackslide.Engine.Backends.Headless;
using TamrinGUI;

/// <summary>State that outlives a level scene on purpose, but must not outlive a run.</summary>
public sealed class RunStateTests
{
    [Fact]
    public void ANewRuntimeStartsWithNoEndedLevelScoreJumpOrBotCounts()
    {
        // The values are set while this host is running and it is disposed before the next one
        // starts, so anything still set below would have leaked from one run into another.
        using (new HeadlessHost())
        {
            LevelManager.levelStarted = LevelManager.levelEnd = true;
            UIManager.totalScore = 700;
            UIManager.totalStar = 2;
            LevelJump.used = true;
            AutoplayStats.levelsPlayed = AutoplayStats.won = AutoplayStats.lost = 3;
        }

        using var host = new HeadlessHost();
        Assert.Equal((false, false), (LevelManager.levelStarted, LevelManager.levelEnd));
        Assert.Equal((0f, 0f), (UIManager.totalScore, UIManager.totalStar));
        Assert.False(LevelJump.used);
        Assert.Equal((0, 0, 0), (AutoplayStats.levelsPlayed, AutoplayStats.won, AutoplayStats.lost));
    }
}
