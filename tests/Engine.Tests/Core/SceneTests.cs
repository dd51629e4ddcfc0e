/*
 * Checks scene loading on a headless host with two scenes, whose build callbacks note their names
 * in a list and make one object each. The first scene is built along with the host; later loads
 * are only requested, and take effect when a frame is stepped.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tests.Core;

public class SceneTests
{
    static HeadlessHost HostWithTwoScenes(List<string> built) => new(new HostOptions
    {
        scenes = new[]
        {
            new SceneEntry("launcher", () => { built.Add("launcher"); _ = new SceneObject("launcher-object"); }),
            new SceneEntry("level", () => { built.Add("level"); _ = new SceneObject("level-object"); }),
        },
    });

    [Fact]
    public void Loading_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        var built = new List<string>();
        using var host = HostWithTwoScenes(built);
        var keeper = new SceneObject("keeper");
        var keptChild = new SceneObject("kept-child");
        // Only the parent is marked to survive, so the child shows that the mark covers what hangs
        // below it.
        keptChild.transform.SetParent(keeper.transform);
        Objects.DontDestroyOnLoad(keeper);
        // Held from before the load, because its destroyed state is asked for after the scene is
        // gone.
        var launcherObject = SceneObject.Find("launcher-object")!;

        Scenes.LoadScene("level");
        Assert.Equal("launcher", Scenes.activeSceneName);
        Assert.False(launcherObject.isDestroyed);

        host.Step();
        Assert.Equal(new[] { "launcher", "level" }, built);
        Assert.Equal(1, Scenes.activeSceneIndex);
        Assert.True(launcherObject.isDestroyed);
        Assert.False(keeper.isDestroyed);
        Assert.False(keptChild.isDestroyed);
        Assert.NotNull(SceneObject.Find("level-object"));
    }

    /// <summary>
    /// The two indices lie just outside the valid range, 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Loading_outside_the_build_list_is_refused(int index)
    {
        using var host = HostWithTwoScenes(new List<string>());
        Assert.Throws<ArgumentOutOfRangeException>(() => Scenes.LoadScene(index));
        // Assert.Throws wants the exact type: an unknown name raises a plain ArgumentException,
        // not the out-of-range one derived from it.
        Assert.Throws<ArgumentException>(() => Scenes.LoadScene("nowhere"));
    }
}
