using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class GentleRivalTests
{
    /// <summary>The first level as a newcomer plays it: one slide, whichever way, then nothing for half
    /// a minute while the rival gathers pieces and outgrows the human.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 0)]
    [InlineData(6, 3)]
    public void On_the_first_level_a_player_who_slides_once_and_waits_is_never_knocked_out(int seed, int direction)
    {
        var level = LevelComponentTypes.reader.Read("01-first-steps.level", File.ReadAllText(Path.Combine(GameScenes.levelsDirectory, "01-first-steps.level")));
        LevelBoardView view = null!;
        EventProbe probe = null!;
        using var host = new HeadlessHost(new HostOptions
        {
            seed = seed,
            scenes = [new SceneEntry("Level", () =>
            {
                view = LevelScene.Build(level);
                probe = new SceneObject("Probe").AddComponent<EventProbe>();
            })],
        });
        host.Step();
        LevelManager.LevelStart();
        var step = SlidePlanner.Directions[direction];
        view.human.TryMove(new Vector3(step.x, 0, step.z));
        host.Run(30);

        Assert.True(view.rivals[0].stack.tileCount > view.human.stack.tileCount, "the rival outgrew the human");
        Assert.DoesNotContain(GameEvent.LevelFail, probe.heard);
    }
}
