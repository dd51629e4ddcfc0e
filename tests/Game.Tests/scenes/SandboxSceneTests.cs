/*
 * Plays the sandbox scene in a headless host from its start panel to the end of the first slide.
 * The first step must come before the lookups, since it brings the scene up.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using TamrinGUI;

public class SandboxSceneTests
{
    [Fact]
    public void TheFirstKeyStartsTheLevelAndSlidesTheFigure()
    {
        using var host = new HeadlessHost(new HostOptions { scenes = new[] { SandboxScene.entry } });
        host.Step();
        var player = SceneObject.Find("Player")!.GetComponent<Player>()!;
        Assert.True(UIManager.instance!.startPanel.activeSelf);

        // One tap has to do both jobs, starting the level and moving the figure, within a single
        // step.
        host.input.Tap(Key.RightArrow);
        host.Step();
        Assert.True(LevelManager.levelStarted);
        Assert.True(UIManager.instance.inGamePanel.activeSelf);
        Assert.True(player.isMoving);

        host.StepUntil(() => !player.isMoving);
        Assert.Equal(4f, player.transform.position.X, 3);
        Assert.Equal(4, player.stack.tileCount);
    }
}
