/*
 * Drags an on-screen joystick with the pointer and measures how far JoystickInput moves its target
 * in one second. The camera is pitched down, so the test also shows that the movement stays level
 * and keeps its full speed.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Input;
using Stackslide.Engine.Rendering;
using System.Numerics;

public class JoystickInputTests
{
    [Theory]
    [InlineData(0f, 100f, 0f, 2f)]
    [InlineData(100f, 0f, 2f, 0f)]
    public void TheStickMovesTheTargetRelativeToWhereTheCameraLooks(float dx, float dy, float expectedX, float expectedZ)
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var cam = new SceneObject("Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        // Looking down by 45 degrees gives the camera's forward direction a vertical part, which
        // must not reach the target's Y or shorten its Z movement.
        cam.transform.rotation = QuaternionUtil.Euler(45, 0, 0);
        var target = new SceneObject("Target");

        var stick = new SceneObject("Stick");
        stick.SetActive(false);
        stick.AddComponent<Joystick>();
        var input = stick.AddComponent<JoystickInput>();
        input.target = target.transform;
        input.moveSpeed = 2;
        stick.SetActive(true);

        host.input.PointerDown(new Vector2(300, 300));
        host.Step();
        host.input.PointerMove(new Vector2(300 + dx, 300 + dy));
        host.Step();
        // Read after the drag has taken effect, so the measured second is all at full stick: 2
        // units per second for 1 s gives 2.
        var start = target.transform.position;
        host.Run(1f);

        var moved = target.transform.position - start;
        Assert.Equal(expectedX, moved.X, 1);
        Assert.Equal(0f, moved.Y, 3);
        Assert.Equal(expectedZ, moved.Z, 1);
    }
}
