/*
 * Turns a level's text into a checked LevelFile in two stages. The first pass over the lines only
 * sorts them, putting board rows and setting lines into a Parse object made for that one call.
 * Then the board is built, and only after it are the settings read, because a group such as rival3
 * is checked against the board's rivals; settings may therefore stand above or below the board.
 * The first fault met in that order ends the reading with an exception, so a bad board is reported
 * before a bad setting higher up.
 */
using System.Reflection;

/// <summary>Reads the text of a level file (format in levels/README.md). A file that cannot be played
/// is refused as a whole with a <see cref="LevelFileException"/> naming its first fault, so a level
/// scene is only ever built from a complete, checked description.</summary>
public sealed class LevelReader(Func<string, Type?> findComponentType)
{
    public const int MaxBoardSide = 64;
    const string BoardStart = "board:";
    const string BoardEnd = "end";

    public LevelFile Read(string fileName, string text)
    {
        // With line endings made uniform, index i is always line i + 1 of the file. A final line
        // break leaves an empty last string, which LastLine discounts.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        var parse = new Parse(fileName);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            if (trimmed == BoardStart)
            {
                if (parse.boardLine != 0) throw parse.Fail(i + 1, Column(line), $"a second board (the first is on line {parse.boardLine})");
                parse.boardLine = i + 1;
                // The index returned is that of the 'end' line, and the loop's own increment then
                // steps past it.
                i = ReadBoardRows(lines, i + 1, parse);
                continue;
            }
            // The line is stored untrimmed, since ReadSetting counts its columns from the start of
            // the raw line.
            parse.settings.Add((i + 1, line));
        }
        if (parse.boardLine == 0) throw parse.Fail(LastLine(lines), 0, "no board: the file needs a 'board:' line, the rows, then 'end'");
        var board = BuildBoard(parse);
        var overrides = new List<LevelOverride>();
        foreach (var (number, line) in parse.settings)
            ReadSetting(parse, board, number, line, overrides);
        return new LevelFile(fileName, parse.title ?? Path.GetFileNameWithoutExtension(fileName), board, overrides);
    }

    /// <summary>
    /// Collects the rows up to the first 'end' at or after the index first, and returns that line's
    /// index. When 'board:' is the last line, first equals the array's length; the search then
    /// finds nothing and the missing 'end' is reported.
    /// </summary>
    static int ReadBoardRows(string[] lines, int first, Parse parse)
    {
        // Without its end the board would swallow the settings below it; say what is really missing.
        var end = Array.FindIndex(lines, first, line => line.Trim() == BoardEnd);
        if (end < 0) throw parse.Fail(LastLine(lines), 0, $"the board that starts on line {parse.boardLine} has no 'end' line");
        for (var i = first; i < end; i++)
        {
            var trimmed = lines[i].Trim();
            // A comment between rows is skipped and adds no depth to the board.
            if (trimmed.StartsWith('#')) continue;
            if (trimmed.Length == 0) throw parse.Fail(i + 1, 0, "an empty line inside the board (draw holes with '-')");
            // The column where the row's text begins is kept with it, so indented rows still
            // report the right column for each cell.
            parse.rows.Add((i + 1, Column(lines[i]), trimmed));
        }
        return end;
    }

    /// <summary>The number of the file's last line; a final line break does not start another.</summary>
    static int LastLine(string[] lines) => lines.Length > 1 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;

    static LevelBoard BuildBoard(Parse parse)
    {
        if (parse.rows.Count == 0) throw parse.Fail(parse.boardLine, 1, "the board has no rows");
        // The first row sets the width that the others must match. It is at least 1, because empty
        // rows were refused while collecting.
        var width = parse.rows[0].text.Length;
        var depth = parse.rows.Count;
        if (width > MaxBoardSide || depth > MaxBoardSide)
            throw parse.Fail(parse.boardLine, 1, $"the board is {width} x {depth}; at most {MaxBoardSide} x {MaxBoardSide} is allowed");
        var tiles = new bool[width * depth];
        GridPoint? human = null;
        var rivals = new Dictionary<int, (GridPoint cell, int line, int column)>();
        var checkPoints = new List<GridPoint>();
        for (var r = 0; r < depth; r++)
        {
            var (line, start, text) = parse.rows[r];
            if (text.Length != width)
                throw parse.Fail(line, start, $"this row has {text.Length} cells, the first row has {width}");
            // The file draws the farthest row first, while z counts from the nearest. With three
            // rows, r = 0 becomes z = 2 and r = 2 becomes z = 0.
            var z = depth - 1 - r;
            for (var x = 0; x < width; x++)
            {
                var c = text[x];
                var cell = new GridPoint(x, z);
                var column = start + x;
                // Everything but a hole is floor, so figures and check points stand on a tile. An
                // unknown character is marked here too, but the switch below then refuses the
                // whole file.
                tiles[z * width + x] = c != '-';
                switch (c)
                {
                    case '.' or '-':
                        break;
                    case 'H':
                        if (human != null) throw parse.Fail(line, column, "a second human start 'H'");
                        human = cell;
                        break;
                    case 'C':
                        checkPoints.Add(cell);
                        break;
                    case >= '2' and <= '9':
                        var index = c - '0';
                        if (rivals.TryGetValue(index, out var earlier))
                            throw parse.Fail(line, column, $"a second start for rival {index} (the first is on line {earlier.line}, column {earlier.column})");
                        rivals[index] = (cell, line, column);
                        break;
                    default:
                        throw parse.Fail(line, column, $"'{c}' is not a board cell (. tile, - hole, H human, 2-9 rival, C check point)");
                }
            }
        }
        if (human == null) throw parse.Fail(parse.boardLine, 1, "the board has no human start 'H'");
        if (rivals.Count == 0) throw parse.Fail(parse.boardLine, 1, "the board has no rival (2-9): nobody to clash with");
        var starts = new List<RivalStart>();
        // With n rivals the indexes must be exactly 2 to n + 1, and walking them in turn also puts
        // the starts in player order. Rivals 2 and 4 make the loop try 2 and 3; 3 is missing, so
        // the fault is placed at rival 4.
        for (var index = 2; index < 2 + rivals.Count; index++)
        {
            if (!rivals.TryGetValue(index, out var spot))
            {
                // A higher index is sure to exist here: the loop runs once per rival, so a missing
                // number means that one of them lies beyond it.
                var (missingAfter, at) = rivals.Where(kv => kv.Key > index).MinBy(kv => kv.Key);
                throw parse.Fail(at.line, at.column, $"rival {missingAfter} without rival {index}: rivals are numbered 2, 3, … without gaps");
            }
            starts.Add(new RivalStart(index, spot.cell));
        }
        return new LevelBoard(width, depth, tiles, human.Value, starts, checkPoints);
    }

    /// <summary>
    /// Checks one 'key = value' line from left to right and either sets the title or adds one
    /// override. The split is at the first '=', so the value may hold more of them.
    /// </summary>
    void ReadSetting(Parse parse, LevelBoard board, int number, string line, List<LevelOverride> overrides)
    {
        var equals = line.IndexOf('=');
        var keyStart = Column(line);
        if (equals < 0) throw parse.Fail(number, keyStart, "expected 'key = value'");
        var key = line[..equals].Trim();
        var valueText = line[(equals + 1)..];
        // The column counts from 1, hence one step for that and one to pass the '=', plus the
        // blanks before the value. In 'A.b = 3' the '=' has index 4, and 4 + 2 + 1 gives column 7.
        var valueColumn = equals + 2 + (valueText.Length - valueText.TrimStart().Length);
        if (key.Length == 0) throw parse.Fail(number, keyStart, "the key before '=' is empty");
        var parts = key.Split('.');
        if (parts.Length == 1)
        {
            if (key != "title") throw parse.Fail(number, keyStart, $"unknown setting '{key}' (a field is written Component.field or group.Component.field)");
            // A later title line replaces an earlier one. An empty title stays empty, as the file
            // name is used only when no title line exists.
            parse.title = valueText.Trim();
            return;
        }
        if (parts.Length > 3) throw parse.Fail(number, keyStart, $"'{key}' has too many parts: write Component.field or group.Component.field");
        var selector = new LevelSelector(LevelSelectorKind.All);
        var partColumn = keyStart;
        if (parts.Length == 3)
        {
            selector = ReadSelector(parse, board, parts[0], number, partColumn);
            // Moves past the group and its dot to the component's name: for 'human.A.b' at column
            // 1 that is 1 + 5 + 1 = 7. The sums hold because the parts are not trimmed one by one.
            partColumn += parts[0].Length + 1;
        }
        var typeName = parts[^2];
        var fieldName = parts[^1];
        var type = findComponentType(typeName) ?? throw parse.Fail(number, partColumn, $"no component named '{typeName}'");
        // The lookup is case-sensitive and includes inherited public fields, but not static ones
        // or constants.
        var field = type.GetField(fieldName, BindingFlags.Public | BindingFlags.Instance);
        var fieldColumn = partColumn + typeName.Length + 1;
        if (field == null) throw parse.Fail(number, fieldColumn, $"{typeName} has no field '{fieldName}'");
        if (!IsTunable(field))
            throw parse.Fail(number, fieldColumn, $"{typeName}.{fieldName} cannot be set from a level file");
        // The value is converted while the file is read, so a bad one is refused here with its
        // column and not when the level is built.
        if (!LevelValueParser.TryParse(field, valueText, out var value, out var reason))
            throw parse.Fail(number, valueColumn, $"{typeName}.{fieldName}: {reason}");
        overrides.Add(new LevelOverride(selector, type, field, value, number));
    }

    /// <summary>Whether a level file may set the field. Run-time state ([NonSerialized]) and read-outs
    /// ([ReadOnly]) are not tunables: setting them would break the component.</summary>
    public static bool IsTunable(FieldInfo field) =>
        !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute)) && !field.IsDefined(typeof(ReadOnlyAttribute))
        && LevelValueParser.IsSettable(field.FieldType);

    /// <summary>
    /// Only a single rival is checked against the board; the other groups are accepted even when
    /// the board has nothing in them, such as no check points.
    /// </summary>
    static LevelSelector ReadSelector(Parse parse, LevelBoard board, string name, int line, int column)
    {
        switch (name)
        {
            case "human": return new LevelSelector(LevelSelectorKind.Human);
            case "rivals": return new LevelSelector(LevelSelectorKind.Rivals);
            case "figures": return new LevelSelector(LevelSelectorKind.Figures);
            case "tiles": return new LevelSelector(LevelSelectorKind.Tiles);
            case "checkpoints": return new LevelSelector(LevelSelectorKind.CheckPoints);
            case "scene": return new LevelSelector(LevelSelectorKind.Scene);
        }
        // Exactly six characters with a digit from 2 to 9 at the end, so 'rival1' and 'rival10'
        // fall through to the unknown group fault.
        if (name.Length == 6 && name.StartsWith("rival") && name[5] is >= '2' and <= '9')
        {
            var index = name[5] - '0';
            if (board.rivalStarts.All(r => r.playerIndex != index))
                throw parse.Fail(line, column, $"'{name}': the board has no rival {index}");
            return new LevelSelector(LevelSelectorKind.Rival, index);
        }
        throw parse.Fail(line, column, $"unknown group '{name}' (human, rivals, rival2-rival9, figures, tiles, checkpoints, scene)");
    }

    /// <summary>
    /// The column, from 1, of the first character that is not white space. A tab counts as one
    /// column.
    /// </summary>
    static int Column(string line) => line.Length - line.TrimStart().Length + 1;

    sealed class Parse(string fileName)
    {
        public readonly List<(int line, int start, string text)> rows = [];
        public readonly List<(int line, string text)> settings = [];
        /// <summary>
        /// Zero means no board has been seen, which is unambiguous because line numbers start at 1.
        /// </summary>
        public int boardLine;
        public string? title;

        /// <summary>
        /// Returns the exception instead of throwing it, so callers write 'throw' themselves and
        /// the compiler knows the path ends there, also after '??'.
        /// </summary>
        public LevelFileException Fail(int line, int column, string reason) => new(fileName, line, column, reason);
    }
}
