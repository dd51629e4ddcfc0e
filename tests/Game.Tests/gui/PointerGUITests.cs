/*
 * Drives the finger pointer with simulated presses in frames of 0.05 s and checks where it is, how
 * thick its click ring is and when it hides. The input is queued on the host first, and the
 * pointer answers as the host steps.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

public class PointerGUITests
{
    static PointerGUI NewPointer()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        return PointerPrefab.Build(canvas.transform);
    }

    [Fact]
    public void The_finger_appears_on_a_press_follows_the_hold_and_goes_0_6_s_after_it_is_back()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.05f });
        var pointer = NewPointer();
        host.Step();
        Assert.False(pointer.fingerFace.activeSelf);

        host.input.PointerDown(new Vector2(300, 200));
        host.Step();
        Assert.True(pointer.fingerFace.activeSelf && pointer.clickGrow.activeSelf && pointer.fingerShadow.activeSelf);
        Assert.Equal(new Vector3(300, 200, 0), pointer.transform.position);
        // One frame into the press the ring has begun to thin but has not reached its middle
        // width, which it holds exactly after a second.
        Assert.InRange(pointer.clickGrowImage.strokeWidth, pointer.growStrokeMid + 1, pointer.growStrokeStart - 1);

        host.input.PointerMove(new Vector2(500, 200));
        host.Run(1f);
        Assert.InRange(pointer.transform.position.X, 499f, 500f);
        Assert.Equal(pointer.growStrokeMid, pointer.clickGrowImage.strokeWidth);

        host.input.PointerUp();
        // The finger is still up 0.81 s after the release and must be gone by 1.01 s, so the hide
        // falls in between.
        host.Run(0.05f + 0.06f + 0.2f + 0.5f);
        Assert.True(pointer.fingerFace.activeSelf);
        host.Run(0.2f);
        Assert.False(pointer.fingerFace.activeSelf);
        Assert.Equal(pointer.fingerFaceLocalPos, pointer.fingerFace.transform.localPosition);
    }

    [Fact]
    public void A_second_press_before_the_finger_goes_keeps_it()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.05f });
        var pointer = NewPointer();
        host.Step();
        host.input.Click(new Vector2(100, 100));
        host.Run(0.6f);
        host.input.Click(new Vector2(120, 100));
        // This is about 1.1 s after the first click, when a lone press would already have hidden
        // the finger.
        host.Run(0.5f);
        Assert.True(pointer.fingerFace.activeSelf);
        host.Run(1.5f);
        Assert.False(pointer.fingerFace.activeSelf);
    }
}
