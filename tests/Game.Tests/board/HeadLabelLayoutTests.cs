/*
 * Two labels in neighbouring rows of one column are measured on screen, first against each other
 * and then against the band kept free at the top.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

/// <summary>The counts over two figures one behind the other at the board's far edge, in a real level scene.</summary>
public class HeadLabelLayoutTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 30)]
    [InlineData(60, 10)]
    public void A_count_kept_clear_of_the_one_in_front_never_reaches_into_the_title_band(int human, int rival)
    {
        using var level = new LevelFixture("..H..\n..2..\n.....\n.....\n.....");
        level.CollectAllTiles();
        level.human.stack.AddPieces(human);
        level.Rival(2).stack.AddPieces(rival);
        level.host.Run(0.5f);

        var mine = Box("PlayerCount");
        var theirs = Box("Rival2Count");
        // The boxes overlap only if they do so on both axes; a gap on either one is enough.
        Assert.False(mine.xMin < theirs.xMax && theirs.xMin < mine.xMax && mine.yMin < theirs.yMax && theirs.yMin < mine.yMax,
            $"the counts overlap: {mine} and {theirs}");
        float band = SceneObject.Find("PlayerCount")!.GetComponent<GUIFollowSceneGO>()!.topMargin;
        // Screen y grows upwards: with a band of 0.1 on a screen 1000 high, the box may reach
        // 900.5.
        Assert.True(band > 0 && mine.yMax <= Screen.height * (1 - band) + 0.5f, $"the human's count reaches up to {mine.yMax} of {Screen.height}");
    }

    static Rect Box(string name)
    {
        var label = SceneObject.Find(name)!.GetComponent<Label>()!;
        var rect = label.rectTransform.screenRect;
        // The scaled font size replaces the rect's own height, while the lower edge stays at
        // rect.y.
        float height = label.fontSize * label.transform.lossyScale.Y;
        return new Rect(rect.x, rect.y, rect.width, height);
    }
}
