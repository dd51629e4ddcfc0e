/*
 * Plays a small level from a temporary file on autoplay until it is won, and checks that the win
 * advances neither the scene nor the saved level.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class LevelFileRunTests
{
    [Fact]
    public void Winning_a_level_file_leaves_the_saved_level_where_it_was()
    {
        var directory = Path.Combine(Path.GetTempPath(), "stackslide-level-file-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var file = Path.Combine(directory, "try.level");
        File.WriteAllText(file, "board:\nH..2\n....\nend\nrivals.AIController.decisionDelayRange = 0.1, 0.2\n");
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the directory holding its level file.
            using var host = new HeadlessHost(new HostOptions
            {
                seed = 2,
                scenes = GameScenes.ForFile(file),
                prepare = _ => GameSettings.current = new GameSettings { autoplay = true, level = 1, levelFile = file },
            });
            // At sixty steps a second, 3600 steps give the bot one minute of game time to win.
            Assert.True(host.StepUntil(() => AutoplayStats.won > 0, 60 * 60));

            Assert.Equal((1, 1), (Scenes.activeSceneIndex, LevelLoader.level));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
