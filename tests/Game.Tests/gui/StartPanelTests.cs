using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using TamrinGUI;

public class StartPanelTests
{
    [Fact]
    public void TheHandStrokesOnFromWhereItStoppedWhenThePanelIsShownAgain()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.05f });
        var panel = new SceneObject("Start");
        panel.SetActive(false);
        var hand = new SceneObject("Hand");
        hand.transform.SetParent(panel.transform);
        var end = new SceneObject("HandEnd");
        end.transform.position = new Vector3(10, 0, 0);
        var start = panel.AddComponent<StartPanel>();
        start.hand = hand.transform;
        start.handEndPos = end.transform;
        start.moveDuration = 1;
        panel.SetActive(true);

        // One stroke of 1 s with ease-out-sine: t seconds in, the hand has gone sin(t·π/2) of the way.
        static float Along(float from, float seconds) => from + (10 - from) * MathF.Sin(seconds * MathF.PI / 2);
        host.Run(0.5f);
        panel.SetActive(false);
        float stoppedAt = hand.transform.position.X;
        Assert.Equal(Along(0, 0.5f), stoppedAt, 3);
        host.Run(0.5f);
        Assert.Equal(stoppedAt, hand.transform.position.X);

        panel.SetActive(true);
        host.Run(0.5f);
        Assert.Equal(Along(stoppedAt, 0.5f), hand.transform.position.X, 3);
        // Past the end of the stroke the next one starts again from where this one started.
        host.Run(0.6f);
        Assert.Equal(Along(stoppedAt, 0.1f), hand.transform.position.X, 3);
    }

    /// <summary>Between markers (the stroke laid over the figure) the hand goes on along the same stroke, at the point it had reached, rather than from the start marker.</summary>
    [Fact]
    public void Between_markers_the_hand_goes_on_along_its_stroke_when_the_panel_is_shown_again()
    {
        using var host = new HeadlessHost(new HostOptions { frameDelta = 0.05f });
        var panel = new SceneObject("Start");
        panel.SetActive(false);
        var hand = new SceneObject("Hand");
        hand.transform.SetParent(panel.transform);
        var begin = new SceneObject("HandStart");
        begin.transform.position = new Vector3(2, 0, 0);
        var end = new SceneObject("HandEnd");
        end.transform.position = new Vector3(12, 0, 0);
        var start = panel.AddComponent<StartPanel>();
        (start.hand, start.handStartPos, start.handEndPos, start.moveDuration) = (hand.transform, begin.transform, end.transform, 1);
        panel.SetActive(true);

        static float At(float seconds) => 2 + 10 * MathF.Sin(seconds * MathF.PI / 2);
        host.Run(0.5f);
        panel.SetActive(false);
        float stoppedAt = hand.transform.position.X;
        Assert.Equal(At(0.5f), stoppedAt, 3);
        host.Run(0.5f);

        panel.SetActive(true);
        Assert.Equal(stoppedAt, hand.transform.position.X, 3);
        host.Run(0.25f);
        Assert.Equal(At(0.75f), hand.transform.position.X, 3);
        // The next stroke starts at the start marker again.
        host.Run(0.35f);
        Assert.Equal(At(0.1f), hand.transform.position.X, 3);
    }
}
