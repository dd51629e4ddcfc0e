/// <summary>
/// Checks level files without building them: that each reads, that the human can reach every floor
/// cell by sliding, that no rival starts beside the human, and that the board camera frames
/// the board with tiles large enough to read. Each problem is one line naming the file.
/// </summary>
public static class LevelValidator
{
    /// <summary>The least a tile on the far edge of the board may measure on a 1280×720 screen.</summary>
    public const float MinTilePixels = 14;
    const float ScreenHeight = 720, ScreenAspect = 1280f / 720f;

    /// <summary>Every problem of the file at <paramref name="path"/>; none for a playable level.</summary>
    public static List<string> Check(string path)
    {
        try
        {
            return Check(path, LevelFileText.Read(path));
        }
        catch (LevelFileException error)
        {
            return [Line(error, path)];
        }
    }

    // The reader names a file it could not open by its bare name; the path says which one.
    static string Line(LevelFileException error, string path) => (LevelRefusal.From(error) with { file = path }).ToString();

    /// <summary>Every problem of a level file's <paramref name="text"/>, named by <paramref name="path"/>.</summary>
    public static List<string> Check(string path, string text)
    {
        var problems = new List<string>();
        LevelFile level;
        try
        {
            level = LevelComponentTypes.reader.Read(path, text);
        }
        catch (LevelFileException error)
        {
            problems.Add(Line(error, path));
            return problems;
        }
        var board = level.board;
        foreach (var region in UnreachableRegions(board))
            problems.Add($"{path}: {region.Count} cell{(region.Count == 1 ? "" : "s")} around ({region[0].x}, {region[0].z}) cannot be reached by sliding from the human's start");
        foreach (var rival in board.rivalStarts)
            if (Math.Abs(rival.cell.x - board.humanStart.x) <= 1 && Math.Abs(rival.cell.z - board.humanStart.z) <= 1)
                problems.Add($"{path}: rival {rival.playerIndex} at ({rival.cell.x}, {rival.cell.z}) starts next to the human at ({board.humanStart.x}, {board.humanStart.z})");
        var pixels = FarTilePixels(board);
        if (pixels < MinTilePixels)
            problems.Add($"{path}: the camera cannot frame a {board.width} x {board.depth} board: its far tiles would be {pixels:0.#} pixels on a 1280x720 screen, less than {MinTilePixels}");
        return problems;
    }

    /// <summary>The designed levels of <paramref name="directory"/> in playing order, or the build list's own problem.</summary>
    public static IReadOnlyList<string> DesignedLevels(string directory)
    {
        var list = Path.Combine(directory, LevelBuildList.FileName);
        return LevelBuildList.Read(list, LevelFileText.Read(list)).Select(name => Path.Combine(directory, name)).ToList();
    }

    /// <summary>Checks every file, writes one line per problem to <paramref name="errors"/> and a line per
    /// good file to <paramref name="output"/>; 1 when any failed.</summary>
    public static int Run(IReadOnlyList<string> paths, TextWriter output, TextWriter errors)
    {
        if (paths.Count == 0)
        {
            try
            {
                paths = DesignedLevels(GameScenes.levelsDirectory);
            }
            catch (LevelFileException error)
            {
                errors.WriteLine(LevelRefusal.From(error));
                return 1;
            }
        }
        var failed = 0;
        foreach (var path in paths)
        {
            var problems = Check(path);
            foreach (var problem in problems) errors.WriteLine(problem);
            if (problems.Count == 0) output.WriteLine($"{path}: ok");
            else failed++;
        }
        output.WriteLine($"{paths.Count - failed} of {paths.Count} levels pass");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The floor cells that no sequence of slides from the human's start passes over, grouped by the floor that joins them. A slide ends at a hole or the board's edge, or short of a
    /// figure standing in the way; where figures can stand grows from their starts as they slide, until
    /// no slide ends anywhere new.</summary>
    public static List<List<GridPoint>> UnreachableRegions(LevelBoard board)
    {
        var cells = board.width * board.depth;
        var standing = new bool[cells];
        var starts = new List<GridPoint> { board.humanStart };
        foreach (var rival in board.rivalStarts) starts.Add(rival.cell);
        foreach (var start in starts) standing[Index(board, start)] = true;
        var reached = new bool[cells];
        while (Search(board, starts, standing, reached)) { }
        Search(board, [board.humanStart], standing, reached);
        var regions = new List<List<GridPoint>>();
        for (var i = 0; i < cells; i++)
        {
            var first = new GridPoint(i % board.width, i / board.width);
            if (reached[i] || !board.HasTile(first)) continue;
            var region = new List<GridPoint>();
            var fill = new Stack<GridPoint>();
            fill.Push(first);
            reached[i] = true;
            while (fill.Count > 0)
            {
                var cell = fill.Pop();
                region.Add(cell);
                foreach (var step in SlidePlanner.Directions)
                {
                    var next = new GridPoint(cell.x + step.x, cell.z + step.z);
                    if (!board.HasTile(next) || reached[Index(board, next)]) continue;
                    reached[Index(board, next)] = true;
                    fill.Push(next);
                }
            }
            regions.Add(region);
        }
        return regions;
    }

    static int Index(LevelBoard board, GridPoint cell) => cell.z * board.width + cell.x;

    /// <summary>A search over (cell, direction of travel) from <paramref name="starts"/>: marks in
    /// <paramref name="reached"/> every cell passed over, and in <paramref name="standing"/> every cell a
    /// slide ends on. True when a slide ended on a cell not marked standing before.</summary>
    static bool Search(LevelBoard board, IReadOnlyList<GridPoint> starts, bool[] standing, bool[] reached)
    {
        Array.Clear(reached);
        var grew = false;
        var seen = new bool[reached.Length * 4];
        var queue = new Queue<(GridPoint cell, int direction)>();
        void Rest(GridPoint cell)
        {
            if (!standing[Index(board, cell)]) standing[Index(board, cell)] = grew = true;
            for (var d = 0; d < 4; d++) Visit(cell, d);
        }
        void Visit(GridPoint cell, int d)
        {
            var state = Index(board, cell) * 4 + d;
            if (seen[state]) return;
            seen[state] = true;
            queue.Enqueue((cell, d));
        }
        foreach (var start in starts) Rest(start);
        while (queue.Count > 0)
        {
            var (cell, d) = queue.Dequeue();
            reached[Index(board, cell)] = true;
            var step = SlidePlanner.Directions[d];
            var next = new GridPoint(cell.x + step.x, cell.z + step.z);
            if (!board.HasTile(next)) Rest(cell);
            else
            {
                Visit(next, d);
                // A figure may stand on the next cell, or may have moved on.
                if (standing[Index(board, next)]) Rest(cell);
            }
        }
        return grew;
    }

    /// <summary>How many pixels high one tile of the board's far edge stands when the level's camera
    /// frames the board and its wall ring on a 1280×720 screen.</summary>
    public static float FarTilePixels(LevelBoard board)
    {
        var framing = new BoardFraming();
        var (eye, _) = framing.Frame(new Vector2(-1, -1), new Vector2(board.width, board.depth), LevelScene.FieldOfView, ScreenAspect);
        var farCorner = new Vector3(board.width - 1, 0, board.depth - 1);
        var distance = Vector3.Distance(eye, farCorner);
        return ScreenHeight / 2 / (MathF.Tan(LevelScene.FieldOfView * MathF.PI / 360) * distance);
    }
}
