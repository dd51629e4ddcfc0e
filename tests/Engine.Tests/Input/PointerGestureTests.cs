/*
 * Drives the swipe detector and the joystick with a scripted pointer: press, move, release, with a
 * frame after each so that the component sees every position. The swipes are collected from an
 * event, while the stick is read directly after the move.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Input;

namespace Stackslide.Engine.Tests.Input;

public class PointerGestureTests
{
    /// <summary>
    /// Each path is followed by the swipes it must raise at a threshold of 50. The move (-10, -70)
    /// is mostly vertical, so it snaps to (0, -1). In the late case the first move is about 36 long
    /// and the second point lies 60 from the press, so the distance counts from the press, not from
    /// the last point. The move (20, 20) is only about 28 long.
    /// </summary>
    public static TheoryData<Vector2[], Vector2[]> Drags => new()
    {
        { new Vector2[] { new(100, 100), new(180, 110) }, new Vector2[] { new(1, 0) } },
        { new Vector2[] { new(100, 100), new(90, 30) }, new Vector2[] { new(0, -1) } },
        { new Vector2[] { new(100, 100), new(100, 160), new(100, 400), new(400, 400) }, new Vector2[] { new(0, 1) } }, // once per press
        { new Vector2[] { new(100, 100), new(70, 120), new(40, 100) }, new Vector2[] { new(-1, 0) } },           // passes the threshold late
        { new Vector2[] { new(100, 100), new(120, 120) }, Array.Empty<Vector2>() },                               // too short
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_past_the_threshold_is_one_swipe_snapped_to_four_directions(Vector2[] path, Vector2[] expected)
    {
        using var host = new HeadlessHost();
        var detector = new SceneObject("swipes").AddComponent<SwipeDetector>();
        detector.minSwipeDistance = 50f;
        var swipes = new List<Vector2>();
        detector.swiped += swipes.Add;

        host.input.PointerDown(path[0]);
        host.Step();
        foreach (var point in path.Skip(1))
        {
            host.input.PointerMove(point);
            host.Step();
        }
        host.input.PointerUp();
        host.Step();

        Assert.Equal(expected, swipes);
    }

    /// <summary>
    /// With a radius of 100, a drag of 50 reads 0.5. The drag (300, 400) is 500 long, so it is cut
    /// to length 1 and keeps its direction: (0.6, 0.8). A drag of 3 reads 0.03, under the dead zone
    /// of 0.05, and gives 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, -1f)]
    [InlineData(300f, 400f, 0.6f, 0.8f)]
    [InlineData(3f, 0f, 0f, 0f)]
    public void The_joystick_reads_the_drag_from_where_it_was_pressed(float dx, float dy, float horizontal, float vertical)
    {
        using var host = new HeadlessHost();
        var stick = new SceneObject("stick").AddComponent<Joystick>();
        stick.radius = 100f;
        stick.deadZone = 0.05f;

        host.input.PointerDown(new Vector2(400, 300));
        host.Step();
        host.input.PointerMove(new Vector2(400 + dx, 300 + dy));
        host.Step();
        Assert.Equal(horizontal, stick.horizontal, 3);
        Assert.Equal(vertical, stick.vertical, 3);

        host.input.PointerUp();
        host.Step();
        Assert.Equal(Vector2.Zero, stick.direction);
    }
}
