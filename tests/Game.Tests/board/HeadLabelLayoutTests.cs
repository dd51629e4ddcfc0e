using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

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
