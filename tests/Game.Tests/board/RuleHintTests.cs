/*
 * Follows the rule hint from its wording to its life in a level. The wording test calls
 * RuleHint.Write alone, while the others build a level through the Level helper, with a rival that
 * stays put and stack sizes set by hand. They then start the level and read the panel and label
 * found under BoardHud. Whether the hint was seen is kept in Prefs, so the data directory decides
 * whether a later level builds the hint at all.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

/// <summary>The first level's one-time line saying who would win, in a real level scene.</summary>
public class RuleHintTests
{
    /// <summary>
    /// A decision delay of 100 s outlasts these runs, so the rival stays in its cell and only the
    /// test changes the meeting.
    /// </summary>
    const string Still = "rivals.AIController.decisionDelayRange = 100, 100";

    /// <summary>
    /// Gives null when the hint was not built, which one test relies on; the others expect it to be
    /// there.
    /// </summary>
    static RuleHint? Hint() => SceneObject.Find("BoardHud")?.GetComponent<RuleHint>();

    static bool Showing(RuleHint hint) => hint.panel.sceneObject.activeSelf;

    static LevelFixture Level(string board, int human, int rival, string? dataDirectory = null)
    {
        var level = new LevelFixture(board, Still, dataDirectory: dataDirectory);
        // The floor is emptied before the stacks are filled, so the counts are the numbers passed
        // in and a later slide picks up nothing that would change them.
        level.CollectAllTiles();
        level.human.stack.AddPieces(human);
        level.Rival(2).stack.AddPieces(rival);
        return level;
    }

    [Theory]
    [InlineData(6, 3, "Bigger stack wins: your 6 beats 3")]
    [InlineData(3, 7, "Bigger stack wins: 7 beats your 3")]
    [InlineData(5, 5, "Bigger stack wins: 5 and 5 is a toss-up")]
    [InlineData(120, 9, "Bigger stack wins: your 120 beats 9")]
    [InlineData(0, 1000, "Bigger stack wins: 1000 beats your 0")]
    [InlineData(int.MinValue, int.MinValue, "Bigger stack wins: -2147483648 and -2147483648 is a toss-up")]
    public void The_hint_says_which_stack_would_win(int mine, int theirs, string text)
    {
        // The buffer has exactly the longest length allowed. The two int.MinValue counts test that
        // limit: a toss-up between two 11-character numbers takes 59 characters, against 53 for
        // the "your … beats …" form.
        Span<char> room = stackalloc char[RuleHint.LongestText];
        // Write returns the number of characters it wrote, and the rest of the buffer is cut off
        // before comparing.
        Assert.Equal(text, new string(room[..RuleHint.Write(room, mine, theirs)]));
    }

    [Fact]
    public void A_rival_coming_in_line_shows_the_hint_over_both_counts_and_it_is_kept_as_seen()
    {
        using var level = Level("H...2", 6, 3);
        var hint = Hint()!;
        level.host.Run(0.5f);
        Assert.False(Showing(hint), "nothing before the level starts");

        LevelManager.LevelStart();
        level.host.Run(0.5f);
        Assert.True(Showing(hint));
        Assert.Equal("Bigger stack wins: your 6 beats 3", hint.label.text);
        Assert.True(RuleHint.seen);
        // The file is read while the hint is still up, so the seen mark must be on disk from the
        // showing and not wait for the hint to leave.
        Assert.Contains(RuleHint.SeenKey, File.ReadAllText(Prefs.filePath));

        // The whole panel must lie within the screen and clear of both head counts, which are the
        // numbers it talks about.
        var box = hint.panel.screenRect;
        Assert.True(box.xMin >= 0 && box.xMax <= Screen.width && box.yMin >= 0 && box.yMax <= Screen.height, $"the hint is out of view at {box}");
        foreach (var name in new[] { "PlayerCount", "Rival2Count" })
            Assert.False(HeadLabelLayoutTests.Overlap(box, HeadLabelLayoutTests.Box(name)), $"the hint covers {name}");

        // The label follows the stacks while it shows: 6 + 2 gives 8 after a single step.
        level.human.stack.AddPieces(2);
        level.host.Step();
        Assert.Equal("Bigger stack wins: your 8 beats 3", hint.label.text);

        level.host.Run(5);
        Assert.False(Showing(hint), "it is short");
        // A changed count with the rival still in line would be a reason to show again, so this
        // proves the hint does not come back.
        level.Rival(2).stack.AddPieces(10);
        level.host.Run(1);
        Assert.False(Showing(hint), "and shown once");
    }

    [Theory]
    [InlineData("H..\n...\n..2", 6, 3)]
    [InlineData("H...2", 0, 3)]
    [InlineData("H...2", 6, 0)]
    public void No_hint_for_a_rival_out_of_line_or_a_meeting_where_one_side_carries_nothing(string board, int human, int rival)
    {
        using var level = Level(board, human, rival);
        LevelManager.LevelStart();
        level.host.Run(1);
        Assert.False(Showing(Hint()!));
        // A meeting that gives no hint must not use up its one showing.
        Assert.False(RuleHint.seen);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Once_seen_or_past_the_first_level_no_hint_is_built(bool seenBefore, int progress)
    {
        // A folder of its own lets two levels in a row share saved data without touching other
        // tests.
        var folder = Path.Combine(Path.GetTempPath(), "stackslide-hint-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This first level only writes the saved state and is disposed before the second one
            // opens the same folder. One row marks the hint as seen on level 1, the other leaves
            // it unseen but moves on to level 2.
            using (new LevelFixture("H...2", Still, dataDirectory: folder))
            {
                if (seenBefore) Prefs.SetInt(RuleHint.SeenKey, 1);
                LevelLoader.level = progress;
            }
            using var level = Level("H...2", 6, 3, folder);
            LevelManager.LevelStart();
            level.host.Run(1);
            Assert.Null(Hint());
            Assert.Null(SceneObject.Find("RuleHint"));
        }
        finally
        {
            // The second level is disposed at the end of the try block, so it has let go of the
            // folder by the time this runs.
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(6, 3, "Bigger stack wins: your 6 beats 3")]
    [InlineData(3, 6, "Bigger stack wins: 6 beats your 3")]
    public void The_hint_leaves_with_the_clash_that_ends_the_level_won_or_lost(int human, int rival, string said)
    {
        using var level = Level("H...2", human, rival);
        var hint = Hint()!;
        LevelManager.LevelStart();
        level.host.Run(0.5f);
        Assert.True(Showing(hint));
        level.human.TryMove(Vector3.UnitX);
        Assert.True(level.host.StepUntil(() => LevelManager.levelEnd, 300), "the two never clashed");
        for (int frame = 0; frame < 180; frame++)
        {
            // Checked before stepping, so frame 0 is the very frame of the clash and the hint gets
            // no frame of grace.
            Assert.False(Showing(hint), $"the hint still shows {frame} frames after the clash");
            level.host.Step();
        }
        // The hidden label keeps its last words: the clash must not have rewritten them with the
        // counts left after it.
        Assert.Equal(said, hint.label.text);
    }
}
