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

        host.Run(0.5f);
        panel.SetActive(false);
        float stoppedAt = hand.transform.position.X;
        Assert.InRange(stoppedAt, 5f, 9.9f);
        host.Run(0.5f);
        Assert.Equal(stoppedAt, hand.transform.position.X);

        panel.SetActive(true);
        host.Run(0.99f);
        Assert.InRange(hand.transform.position.X, 9.5f, 10f);
        host.Run(0.1f);
        Assert.InRange(hand.transform.position.X, stoppedAt, 9f);
    }
}
