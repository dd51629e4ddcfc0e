using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using Stackslide.Engine.Rendering;

/// <summary>The counts over two figures close together on the board, in a real level scene.</summary>
public class HeadLabelLayoutTests
{
    public static TheoryData<string, int, int> Meetings => new()
    {
        // One behind the other at the board's far edge.
        { "..H..\n..2..\n.....\n.....\n.....", 0, 0 },
        { "..H..\n..2..\n.....\n.....\n.....", 30, 30 },
        { "..H..\n..2..\n.....\n.....\n.....", 60, 10 },
        // Side by side in a far corner, and a tall rival beside the human in a near one.
        { "H2...\n.....\n.....\n.....\n.....", 15, 6 },
        { "2H...\n.....\n.....\n.....\n.....", 6, 15 },
        { ".....\n.....\n.....\n2....\nH....", 15, 40 },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Counts_stay_apart_in_view_and_under_the_title_band(string board, int human, int rival)
    {
        using var level = new LevelFixture(board);
        level.CollectAllTiles();
        level.human.stack.AddPieces(human);
        level.Rival(2).stack.AddPieces(rival);
        level.host.Run(0.5f);

        var mine = Box("PlayerCount");
        var theirs = Box("Rival2Count");
        Assert.False(Overlap(mine, theirs), $"the counts overlap: {mine} and {theirs}");
        foreach (var box in new[] { mine, theirs })
            Assert.True(box.xMin >= 0 && box.xMax <= Screen.width && box.yMin >= 0, $"a count out of view at {box}");
        float band = SceneObject.Find("PlayerCount")!.GetComponent<GUIFollowSceneGO>()!.topMargin;
        Assert.True(band > 0 && mine.yMax <= Screen.height * (1 - band) + 0.5f, $"the human's count reaches up to {mine.yMax} of {Screen.height}");
    }

    const string Still = "rivals.AIController.decisionDelayRange = 100, 100";

    public static TheoryData<string, int, int, int> Clashes => new()
    {
        // The human thrown toward the camera from the near row, and away from it at the far row.
        { "..2..\n.....\n..H..", 1, 3, 6 },
        { "..H..\n.....\n..2..", -1, 3, 6 },
        // The rival thrown off the same two ways when the human wins.
        { "..2..\n.....\n..H..", 1, 6, 3 },
        { "..H..\n.....\n..2..", -1, 6, 3 },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void A_knocked_out_figures_count_goes_with_it_and_the_winners_stays(string board, int towardFarRow, int human, int rival)
    {
        using var level = new LevelFixture(board, Still);
        level.CollectAllTiles();
        level.human.stack.AddPieces(human);
        level.Rival(2).stack.AddPieces(rival);
        LevelManager.LevelStart();
        level.host.Run(0.3f);
        level.human.TryMove(new Vector3(0, 0, towardFarRow));
        Assert.True(level.host.StepUntil(() => LevelManager.levelEnd, 300), "the two never clashed");
        var (loser, winner) = human < rival ? (level.human, level.Rival(2)) : (level.Rival(2), level.human);
        for (int frame = 0; frame < 240; frame++)
        {
            level.host.Step();
            Assert.False(Drawn(CountOf(loser)), $"the beaten figure's count is drawn at {CountOf(loser).rectTransform.screenRect}, frame {frame} after the clash");
            Assert.True(Drawn(CountOf(winner)), $"the winner's count is gone, frame {frame} after the clash");
        }
    }

    [Fact]
    public void No_count_is_drawn_for_a_figure_behind_the_camera_and_it_comes_back_in_view()
    {
        using var level = new LevelFixture("H...2", Still);
        level.host.Run(0.5f);
        var rival = level.Rival(2);
        var count = CountOf(rival);
        var onBoard = rival.transform.position;
        var camera = Camera.main!.transform;
        // Its head just behind the lens, where a projection comes out mirrored onto the screen.
        rival.transform.position = camera.position - camera.forward * 2 - (rival.visual.Find("LabelAnchor")!.position - rival.transform.position);
        level.host.Step();
        Assert.False(Drawn(count), $"a count from behind the camera is laid at {count.rectTransform.screenRect}");

        rival.transform.position = onBoard;
        level.host.Step();
        Assert.True(Drawn(count));
    }

    // From the layout, which holds them shown or not.
    static Label CountOf(Player figure) =>
        SceneObject.Find("BoardHud")!.GetComponent<HeadLabelLayout>()!.labels.Find(l => l.sceneObject.name == figure.sceneObject.name + "Count")!;

    static bool Drawn(Label label) => label.sceneObject.activeInHierarchy && label.enabled && label.color.a > 0;

    public static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>Where a count's digits are drawn: as wide as its text at the shipped font's widest, as high as its line.</summary>
    public static Rect Box(string name)
    {
        var label = SceneObject.Find(name)!.GetComponent<Label>()!;
        var rect = label.rectTransform.screenRect;
        float height = label.fontSize * label.transform.lossyScale.Y;
        float width = height * 0.62f * label.text.Length;
        return new Rect(rect.x + (rect.width - width) / 2, rect.y, width, height);
    }
}
