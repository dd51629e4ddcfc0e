using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

/// <summary>A level scene built from a board drawn in the test, run by a headless host.</summary>
public sealed class LevelFixture : IDisposable
{
    public readonly HeadlessHost host;
    public LevelBoardView view = null!;

    /// <param name="dataDirectory">Where the progress is kept; a fresh folder of the host's own when none.</param>
    public LevelFixture(string rows, string settings = "", float frameDelta = 1f / 60, GameSettings? game = null, string? dataDirectory = null, int seed = 1)
    {
        var text = $"board:\n{rows}\nend\n{settings}";
        host = new HeadlessHost(new HostOptions
        {
            frameDelta = frameDelta,
            seed = seed,
            dataDirectory = dataDirectory,
            prepare = _ => GameSettings.current = game ?? new GameSettings(),
            scenes = [new SceneEntry("Level", () => view = LevelScene.Build(LevelComponentTypes.reader.Read("test.level", text)))],
        });
        host.Step();
    }

    public Player human => view.human;
    public Player Rival(int playerIndex) => view.rivals[playerIndex - 2];
    public AIController Ai(int playerIndex) => Rival(playerIndex).GetComponent<AIController>()!;

    /// <summary>Hides every tile for good, so slides add no pieces and stacks stay as a test sets them.</summary>
    public void CollectAllTiles()
    {
        foreach (var tile in view.tiles)
        {
            if (tile == null) continue;
            tile.spawnDelayRange = new Vector2(-1, 0);
            tile.GetCollected();
        }
    }

    public void Dispose() => host.Dispose();
}
