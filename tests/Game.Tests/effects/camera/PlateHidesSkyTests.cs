/*
 * Checks that the camera clears to a plain colour while the plate fills its view and to the sky
 * when it does not. One test drives this through whole frames, the other asks Covers directly
 * about hand-placed views.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

/// <summary>The level camera's sky, off while the plate under the board fills the view.</summary>
public class PlateHidesSkyTests
{
    /// <summary>
    /// Side 5 gives "H...2" above four rows of five dots. The side must be at least 2, or the dot
    /// count turns negative and throws.
    /// </summary>
    static string Board(int side) => string.Join("\n", Enumerable.Range(0, side).Select(row =>
        row == 0 ? "H" + new string('.', side - 2) + "2" : new string('.', side)));

    [Theory]
    [InlineData(5, 1280, 720)]
    [InlineData(32, 1280, 720)]
    [InlineData(12, 540, 960)]
    [InlineData(3, 2560, 600)]
    public void The_sky_is_off_while_the_plate_fills_the_view_and_back_once_its_far_side_is_clipped(int side, int screenWidth, int screenHeight)
    {
        using var level = new LevelFixture(Board(side));
        (Screen.width, Screen.height) = (screenWidth, screenHeight);
        level.human.stack.AddPieces(40);
        level.host.Run(1f);
        var camera = Camera.main!;
        Assert.Equal(CameraClearFlags.SolidColor, camera.clearFlags);

        // Cuts the plate off 5 units from the eye, so the sky must return within one frame.
        camera.farClipPlane = 5;
        level.host.Step();
        Assert.Equal(CameraClearFlags.Skybox, camera.clearFlags);
    }

    public static TheoryData<string, Vector3, Vector3> Views => new()
    {
        // Level with the horizon, and down at the board from past the plate's edge, and from under the plate.
        { "toward the horizon", new(2, 3, -10), new(0, 0, 1) },
        { "past the edge", new(150, 10, 2), new(0, -1, 0.01f) },
        { "from below", new(2, -5, 2), new(0, -1, 0.01f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_view_that_reaches_past_the_plate_is_not_covered(string view, Vector3 eye, Vector3 look)
    {
        using var level = new LevelFixture(Board(5));
        level.host.Run(0.2f);
        var camera = Camera.main!;
        // No frame is stepped after this, so the level's camera control cannot move the eye before
        // Covers reads it.
        camera.transform.position = eye;
        camera.transform.forward = look;
        var plate = SceneObject.Find("Bottom")!.GetComponent<PlateHidesSky>()!;
        Assert.False(plate.Covers(camera), view);
    }
}
