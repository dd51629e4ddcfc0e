/*
 * Checks the start panel's hand in two halves: FirstSlide picks a direction from the board alone,
 * and the placer lays the stroke over that slide on screen. World points go through the main
 * camera and are compared in pixels with the markers and the hand, with depth dropped.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using TamrinGUI;

public class StartHandPlacerTests
{
    const string Rows = "2....\n-----\nH..-.";


    static Vector2 OnScreen(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Theory]
    [InlineData(1280, 720, 800, 600)]
    [InlineData(1280, 720, 480, 800)]
    [InlineData(480, 800, 1920, 1080)]
    public void The_stroke_starts_on_the_figure_and_ends_at_its_first_slide_after_any_resize(int width, int height, int newWidth, int newHeight)
    {
        using var level = new LevelFixture(Rows, frameDelta: 0.05f);
        Screen.width = width;
        Screen.height = height;
        var start = UIManager.instance!.startPanel.GetComponent<StartPanel>()!;
        // The stroke runs at touchHeight above the floor, so both expected ends are raised before
        // projection.
        var lift = new Vector3(0, UIManager.instance.GetComponent<StartHandPlacer>()!.touchHeight, 0);
        var hand = start.hand;
        var figure = level.human.transform.position;
        // The longest slide from the human's start runs right, to the row's last floor cell.
        var slideEnd = figure + new Vector3(2, 0, 0);
        // Leaves the hand partway along its stroke, so the resize hits a running tween.
        level.host.Run(0.25f);

        Screen.width = newWidth;
        Screen.height = newHeight;
        level.host.Step();
        // Projected after the resize and its step, so that the camera already answers for the new
        // window.
        var from = OnScreen(figure + lift);
        var to = OnScreen(slideEnd + lift);
        Assert.True(Vector2.Distance(from, Flat(start.handStartPos!.position)) < 1f, $"start marker at {start.handStartPos!.position}, figure at {from}");
        Assert.True(Vector2.Distance(to, Flat(start.handEndPos.position)) < 1f);
        // The hand must keep its share of the way on the new line, not merely head for the new
        // end.
        var along = Vector2.Lerp(from, to, start.handRatio);
        Assert.True(Vector2.Distance(along, Flat(hand.position)) < 1f, $"hand at {hand.position}, stroke point {along}");
        Assert.InRange(start.handRatio, 0.05f, 1f);
        Assert.InRange(hand.position.X, 0, newWidth);
        Assert.InRange(hand.position.Y, 0, newHeight);
    }

    /// <summary>
    /// The result is an offset in cells with forward as +z, and a dash is a gap that stops a slide.
    /// In the second board left collects 4 against 2 right, 2 forward and 1 back. In the third all
    /// four ways collect 1 and forward wins. In the fourth the rival blocks forward, and back wins
    /// the tie with the sides. In the last, gaps on all sides give (0, 0).
    /// </summary>
    [Theory]
    [InlineData("2....\n-----\nH..-.", 2, 0)]
    [InlineData("..2....\n.......\n....H..\n.......", -4, 0)]
    [InlineData("...\n.H.\n...\n2--", 0, 1)]
    [InlineData(".2.\n.H.\n...", 0, -1)]
    [InlineData("2-.\n-H-\n.-.", 0, 0)]
    public void The_first_slide_collects_most_without_meeting_a_rival_forward_first_on_a_tie(string rows, int x, int z)
    {
        var board = LevelComponentTypes.reader.Read("test.level", $"board:\n{rows}\nend\n").board;
        Assert.Equal(new GridPoint(x, z), StartHandPlacer.FirstSlide(board));
    }
}
