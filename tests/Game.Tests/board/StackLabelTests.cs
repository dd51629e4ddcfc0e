/*
 * Compares where a figure's count label is laid out with where the camera shows the figure's head.
 * HeadOnScreen projects the figure's LabelAnchor and LabelFoot takes the bottom middle of the
 * label, and the two must lie within a pixel of one another. The tests try this after a resize and
 * through a camera shake, and also check that the counts are large enough and do not overlap.
 * Rivals are given a long decision delay so that they stand still meanwhile.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;
using Stackslide.Engine.Rendering;

/// <summary>The count over each figure's head, in a real level scene.</summary>
public class StackLabelTests
{
    /// <summary>
    /// The label is found by name, the figure's object name followed by "Count", so renaming either
    /// breaks these tests.
    /// </summary>
    static Label CountOf(Player figure) => SceneObject.Find(figure.sceneObject.name + "Count")!.GetComponent<Label>()!;

    static Vector2 HeadOnScreen(Player figure)
    {
        // The anchor hangs under the figure's visual, so it moves with whatever lifts or tilts the
        // body.
        var p = Camera.main!.WorldToScreenPoint(figure.visual.Find("LabelAnchor")!.position);
        return new Vector2(p.X, p.Y);
    }

    static Vector2 LabelFoot(Label label)
    {
        var rect = label.rectTransform.screenRect;
        return new Vector2(rect.x + rect.width / 2, rect.y);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(480, 800)]
    [InlineData(1920, 1080)]
    public void The_count_stands_over_its_figure_through_a_resize_and_stays_large(int width, int height)
    {
        using var level = new LevelFixture("..2\nH..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.human.stack.AddPieces(7);
        // Two steps at the old size come first, so the labels are already placed when the screen
        // changes and have to move.
        level.host.Step(2);
        Screen.width = width;
        Screen.height = height;
        level.host.Run(2);

        var human = CountOf(level.human);
        var rival = CountOf(level.Rival(2));
        Assert.Equal("7", human.text);
        Assert.Equal("0", rival.text);
        foreach (var (figure, label) in new[] { (level.human, human), (level.Rival(2), rival) })
            Assert.True(Vector2.Distance(HeadOnScreen(figure), LabelFoot(label)) < 1f, $"{label.text} at {LabelFoot(label)}, head at {HeadOnScreen(figure)}");
        // Font size times world scale is the height in pixels on the screen; the font size alone
        // would miss the scaling of the canvas.
        float humanPixels = human.fontSize * human.transform.lossyScale.Y;
        float rivalPixels = rival.fontSize * rival.transform.lossyScale.Y;
        Assert.True(rivalPixels >= 24, $"a rival's count is {rivalPixels} px high");
        Assert.True(humanPixels > rivalPixels);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(14)]
    [InlineData(20)]
    [InlineData(26)]
    [InlineData(32)]
    public void Counts_of_a_figure_and_one_behind_its_column_never_print_over_each_other(int pieces)
    {
        // The rival stands two rows behind the human in the same column, so a taller human stack
        // lifts its count toward the rival's on the screen. The rows try several heights because
        // the two would meet only at some of them.
        using var level = new LevelFixture("..2..\n.....\n..H..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.CollectAllTiles();
        level.human.stack.AddPieces(pieces);
        level.Rival(2).stack.AddPieces(9);
        level.host.Run(2);

        var near = Digits(CountOf(level.human));
        var far = Digits(CountOf(level.Rival(2)));
        // Two boxes overlap only if they do so on both axes; edges that just touch do not count.
        bool overlap = near.xMin < far.xMax && far.xMin < near.xMax && near.yMin < far.yMax && far.yMin < near.yMax;
        Assert.False(overlap, $"the rival's digits cover {far.min}…{far.max}, the human's {near.min}…{near.max}");
    }

    // Where the digits are drawn: a DejaVu digit is about 0.6 of the font size wide.
    static Rect Digits(Label label)
    {
        var rect = label.rectTransform.screenRect;
        // The label's own rect may be wider than its text, so the width is worked out from the
        // digits: two digits 40 px high take 40 × 0.6 × 2 = 48 px.
        float height = label.fontSize * label.transform.lossyScale.Y, width = height * 0.6f * label.text.Length;
        return new Rect(rect.center.X - width / 2, rect.y, width, height);
    }

    [Fact]
    public void The_count_stays_on_its_figure_through_a_camera_shake_frame_by_frame()
    {
        using var level = new LevelFixture("..2\nH..", "rivals.AIController.decisionDelayRange = 100, 100");
        level.host.Run(1);
        Stackslide.Engine.Cameras.CameraRig.current.AddImpulse(0.5f, 1, 15);
        for (int frame = 0; frame < 20; frame++)
        {
            // Checked after each step, since a label placed from the camera's previous pose would
            // trail the head only while the shake lasts.
            level.host.Step();
            var label = CountOf(level.human);
            Assert.True(Vector2.Distance(HeadOnScreen(level.human), LabelFoot(label)) < 1f, $"frame {frame}: {LabelFoot(label)} against {HeadOnScreen(level.human)}");
        }
    }
}
