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
}
