using Stackslide.Engine.Core;
using TamrinGUI;

/// <summary>
/// A level left (or a figure gone) in the middle of a moment that holds the game's speed: the next level
/// starts at the player's speed, whatever was holding it when the last one went.
/// </summary>
public sealed class LevelLeftMidMomentTests
{
    const string Board = "H...\n---2";
    const string Settings = "figures.Player.moveSpeed = 8\nrivals.AIController.decisionDelayRange = 100, 100";

    /// <summary>The human slides into the edge, then down into a smaller rival, and the level is won.</summary>
    static LevelFixture WinByClash()
    {
        var level = new LevelFixture(Board, Settings);
        level.Rival(2).stack.AddPieces(2);
        level.host.input.Tap(Key.RightArrow);
        level.host.Run(1.5f);
        level.host.input.Tap(Key.DownArrow);
        Assert.True(level.host.StepUntil(() => LevelManager.levelEnd, 120));
        return level;
    }

    public static TheoryData<string, float> Ways => new()
    {
        // how the level goes, real seconds after the clash
        { "next level", 0f },
        { "next level", 0.1f },
        { "next level", 0.7f },
        { "restart", 0.05f },
        { "restart", 1.5f },
        { "figure destroyed", 0.05f },
        { "pause, then restart", 0.05f },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_next_level_runs_at_the_players_speed_whatever_held_it_when_the_last_one_went(string how, float after)
    {
        using var level = WinByClash();
        level.host.Run(after);
        switch (how)
        {
            case "figure destroyed":
                Objects.Destroy(level.human.sceneObject);
                break;
            case "pause, then restart":
                UIManager.instance!.GetComponent<GamePause>()!.OpenPauseMenu();
                Scenes.LoadScene(0);
                break;
            default:
                Scenes.LoadScene(0);
                break;
        }
        level.host.Step();

        level.host.Run(how == "figure destroyed" ? 2.5f : 0.1f);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(Time.defaultFixedDeltaTime, Time.fixedDeltaTime);
        Assert.False(FeedbackArbiter.IsRunning(FeedbackCategory.TimeScale));
        double before = Time.timeAsDouble;
        level.host.Run(0.5f);
        Assert.Equal(0.5, Time.timeAsDouble - before, 0.02);
    }
}
