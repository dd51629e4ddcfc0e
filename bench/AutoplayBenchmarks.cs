namespace Stackslide.Bench;

/// <summary>
/// The autoplay bot's decision on the largest designed board: from the human's start, where every
/// open slide meets a rival at once, and from a cell in the middle where no slide does, so every
/// one of the four ends in the hunting search for the smaller rivals. And reading that level's file.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBenchmarks
{
    readonly SlidePlanner planner = new();
    readonly Func<GridPoint, bool> isShown = c => (c.x + c.z) % 3 != 0;
    readonly Func<int, int> pick = _ => 0;
    string text = "";
    LevelBoard board = null!;
    PlannedFigure[] rivals = [];

    [GlobalSetup]
    public void Setup()
    {
        text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "levels", "12-crowd.level"));
        board = LevelComponentTypes.reader.Read("12-crowd.level", text).board;
        // Two smaller rivals (hunted) and two bigger ones (avoided).
        rivals = board.rivalStarts.Select((r, i) => new PlannedFigure(r.cell, i < 2 ? 3 : 30)).ToArray();
    }

    [Benchmark]
    public int ChooseSlide() => planner.Choose(board, isShown, board.humanStart, 10, rivals, pick);

    [Benchmark]
    public int ChooseSlideHunting() => planner.Choose(board, isShown, new GridPoint(3, 5), 10, rivals, pick);

    [Benchmark]
    public LevelFile ReadLevelFile() => LevelComponentTypes.reader.Read("12-crowd.level", text);
}
