/*
 * Plays a level's end through to its panel and checks timing and layout. Each test gets its level
 * from Clash, which returns at the step where LevelManager.levelEnd turns true, before the end
 * panel shows, and then steps the same host onward. The layout checks turn figures and panels into
 * screen rectangles with ScreenBox and PanelBox and compare them through Meet and InsideScreen.
 * Screen, Time, PlayerSettings and UIManager are shared static state, so a test reads them only
 * while its fixture is alive.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;
using TamrinGUI;

/// <summary>A level's end as the player sees it: the last clash plays out before a panel covers it, and the
/// figure that knocked the human out stands whole in view above the fail panel.</summary>
public class LevelEndViewTests
{
    // The human at the left end of a row, rival 2 at the right end; the human slides right into it.
    const string Row = "H....2";

    /// <summary>
    /// The larger stack wins, so Clash(3, 7) makes the human lose and Clash(7, 3) makes it win.
    /// Screen size and slow motion are set after the fixture is built but before the move, so they
    /// are in force when the figures meet.
    /// </summary>
    static LevelFixture Clash(int human, int rival, int width, int height, bool slowMotion = true)
    {
        var level = new LevelFixture(Row, "figures.Player.moveSpeed = 5");
        Screen.width = width;
        Screen.height = height;
        if (!slowMotion) PlayerSettings.current = PlayerSettings.current with { slowMotion = false };
        level.CollectAllTiles();
        level.human.stack.AddPieces(human);
        level.Rival(2).stack.AddPieces(rival);
        level.human.TryMove(Vector3.UnitX);
        Assert.True(level.host.StepUntil(() => LevelManager.levelEnd, 300));
        return level;
    }

    /// <summary>
    /// The bits of the index choose the signs: bit 0 for X, bit 1 for Y, bit 2 for Z. Index 5
    /// (binary 101) gives +X, -Y, +Z, and 0 to 7 cover the eight combinations once each.
    /// </summary>
    static Vector3[] Corners(Vector3 centre, Vector3 half)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
        return corners;
    }

    /// <summary>The screen box of the figure's body and head as drawn (both spheres, from their transforms).</summary>
    static Rect ScreenBox(Player figure)
    {
        var camera = Camera.main!;
        // Starting from opposite infinities lets the first projected corner replace both limits,
        // so no made-up starting point widens the box.
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (var renderer in figure.visual.sceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            // Other meshes under the visual would stretch the box beyond the figure itself.
            if (renderer.sceneObject.name is not ("Body" or "Head")) continue;
            var part = renderer.transform;
            foreach (var corner in Corners(part.position, part.lossyScale / 2))
            {
                var at = camera.WorldToScreenPoint(corner);
                // A point behind the camera still projects to some screen position, which would
                // make the box meaningless.
                Assert.True(at.Z > 0, "the figure is in front of the camera");
                min = Vector2.Min(min, new Vector2(at.X, at.Y));
                max = Vector2.Max(max, new Vector2(at.X, at.Y));
            }
        }
        return Rect.MinMax(min, max);
    }

    /// <summary>Everything the panel draws, as one box.</summary>
    static Rect PanelBox(SceneObject panel)
    {
        // Children that are inactive are not asked for here, unlike in the press test below, which
        // has to find a button on a hidden panel.
        Vector2 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        foreach (var graphic in panel.GetComponentsInChildren<Graphic>())
        {
            var rect = graphic.rectTransform.screenRect;
            min = Vector2.Min(min, rect.min);
            max = Vector2.Max(max, rect.max);
        }
        return Rect.MinMax(min, max);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not meet: with a.xMax and
    /// b.xMin both 100 the result is false.
    /// </summary>
    static bool Meet(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>
    /// True as soon as some part of the box is in view; InsideScreen asks for all of it and lets
    /// the box touch the edges.
    /// </summary>
    static bool OnScreen(Rect box) => box.xMax > 0 && box.xMin < Screen.width && box.yMax > 0 && box.yMin < Screen.height;

    static bool InsideScreen(Rect box) => box.xMin >= 0 && box.xMax <= Screen.width && box.yMin >= 0 && box.yMax <= Screen.height;

    static bool OnScreenAtAll(Player figure)
    {
        // The figure is taken as a 120 pixel square around a point half a unit above its position.
        // Projected at X = -50 the square ends at 10 and still counts as in view; at X = -60 it
        // ends at 0 and is out. A point behind the camera is out as well.
        var at = Camera.main!.WorldToScreenPoint(figure.visual.position + new Vector3(0, 0.5f, 0));
        return at.Z > 0 && OnScreen(new Rect(at.X - 60, at.Y - 60, 120, 120));
    }

    /// <summary>
    /// The pairs are (humanLoses, slowMotion), in all four combinations.
    /// </summary>
    public static TheoryData<bool, bool> Ends => new()
    {
        { true, true },
        { false, true },
        { true, false },
        { false, false },
    };

    // The knock-out has played once the game runs at full speed again, the slow motion over, and the beaten
    // figure has flown out of view.
    [Theory]
    [MemberData(nameof(Ends))]
    public void The_end_panel_first_shows_once_the_knock_out_has_played(bool humanLoses, bool slowMotion)
    {
        using var level = humanLoses ? Clash(3, 7, 1280, 720, slowMotion) : Clash(7, 3, 1280, 720, slowMotion);
        var loser = humanLoses ? level.human : level.Rival(2);
        var panel = humanLoses ? UIManager.instance!.failPanel : UIManager.instance!.winPanel;
        // Unscaled time, because slow motion stretches game time and would distort the measured
        // wait.
        var clashAt = Time.unscaledTime;

        Assert.False(panel.activeInHierarchy);
        Assert.True(level.host.StepUntil(() => panel.activeInHierarchy, 300), "the panel shows");

        var shownAfter = Time.unscaledTime - clashAt;
        Assert.True(Time.timeScale >= 1, $"at {shownAfter:0.00} s the game still runs at {Time.timeScale}");
        Assert.False(OnScreenAtAll(loser), $"at {shownAfter:0.00} s the beaten figure is still in view");
        // With slow motion the panel must wait longer, at least 1.2 s against 0.5 s, so that a
        // panel cutting the slowed knock-out short fails the test.
        Assert.InRange(shownAfter, slowMotion ? 1.2f : 0.5f, 2.5f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(480, 800)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void The_winner_stands_whole_above_the_fail_panel(int width, int height)
    {
        using var level = Clash(3, 7, width, height);
        var winner = level.Rival(2);
        var panel = UIManager.instance!.failPanel;
        Assert.True(level.host.StepUntil(() => panel.activeInHierarchy, 300));

        // From its first frame on, through the lens's widening.
        for (var frame = 0; frame < 180; frame++)
        {
            // Both boxes are measured afresh each frame, since figure, camera and panel may all
            // still be moving.
            var figure = ScreenBox(winner);
            var card = PanelBox(panel);
            Assert.True(InsideScreen(figure), $"frame {frame}: winner at {figure}, screen {width}x{height}");
            Assert.False(Meet(figure, card), $"frame {frame}: winner at {figure}, panel at {card}");
            level.host.Step();
        }
    }

    public static TheoryData<string> Presses => new() { "enter", "click", "space" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_during_the_knock_out_shows_the_fail_panel_at_once_and_presses_nothing_on_it(string press)
    {
        using var level = Clash(3, 7, 1280, 720);
        var built = level.view;
        var panel = UIManager.instance!.failPanel;
        // 0.3 s is well inside the 1.2 s that the panel waits at least with slow motion, so the
        // press comes while it is still hidden.
        level.host.Run(0.3f);
        Assert.False(panel.activeInHierarchy);
        // The panel is inactive at this point, so its buttons are found only with includeInactive.
        // Clicking where the first one will appear is the hardest case: the same click must not
        // also press it.
        var retry = panel.GetComponentsInChildren<Button>(includeInactive: true)[0].GetComponent<RectTransform>()!.screenRect;

        if (press == "click") level.host.input.Click(retry.center);
        else level.host.input.Tap(press == "enter" ? Key.Enter : Key.Space);
        level.host.Step();
        Assert.True(panel.activeInHierarchy);
        // Further steps give a press that was passed on to a button time to take effect.
        level.host.Step(3);

        // The same view object means that the level was not built again, as a retry would do.
        Assert.Same(built, level.view);
        Assert.True(panel.activeInHierarchy);
    }
}
