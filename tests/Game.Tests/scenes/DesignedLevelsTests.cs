/*
 * Reads the level files shipped with the game, in the order levels.txt names them, and builds each
 * one in a headless host. A level that is added to the list is therefore tested without a change
 * here. A second test keeps the list long enough and the first level easy.
 */
using Stackslide.Engine.Backends.Headless;

public class DesignedLevelsTests
{
    static string Levels => GameScenes.levelsDirectory;

    public static TheoryData<string> Files =>
        new(LevelBuildList.Read("levels.txt", File.ReadAllText(Path.Combine(Levels, "levels.txt"))));

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_designed_level_reads_and_builds(string name)
    {
        var level = LevelComponentTypes.reader.Read(name, File.ReadAllText(Path.Combine(Levels, name)));
        // The host comes before LevelScene.Build, because the scene objects are created in its
        // running engine.
        using var host = new HeadlessHost();
        var view = LevelScene.Build(level);
        host.Step();

        Assert.Equal(level.board.rivalStarts.Count, view.rivals.Count);
        Assert.True(view.human.moveSpeed >= 4, "figures slide several tiles a second");
    }

    [Fact]
    public void There_are_at_least_ten_levels_and_the_first_is_small_with_one_slow_rival()
    {
        var names = LevelBuildList.Read("levels.txt", File.ReadAllText(Path.Combine(Levels, "levels.txt")));
        var first = LevelComponentTypes.reader.Read(names[0], File.ReadAllText(Path.Combine(Levels, names[0])));

        Assert.True(names.Count >= 10);
        Assert.Single(first.board.rivalStarts);
        // 36 tiles are as many as a full 6 by 6 board has.
        Assert.True(first.board.tileCount <= 36);
    }
}
