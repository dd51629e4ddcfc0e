/*
 * Checks how LevelReader turns level text into a board, a title and a list of field overrides, and
 * how it reports the first thing wrong with a bad file. Most tests use a reader that knows one
 * component, the private Walker class, whose fields cover the kinds of value a setting can have
 * and the kinds it must refuse. One test uses the game's own reader to check the ranges on real
 * components. Every refusal is a LevelFileException that carries file name, line, column and
 * reason.
 */
using System.Numerics;

public class LevelReaderTests
{
    enum Mood { Calm, Angry }

    // Fields are set only by reflection, as a level file does.
#pragma warning disable CS0649
    sealed class Walker
    {
        public float moveSpeed = 1;
        /// <summary>
        /// Has no Range attribute, so the good file may set it to -1.
        /// </summary>
        public int playerIndex = 1;
        [Stackslide.Engine.Core.Range(1, 64)] public int castCount = 2;
        public bool sleepy;
        /// <summary>
        /// On a vector the range holds for each number, so 1, 11 is refused for its second part.
        /// </summary>
        [Stackslide.Engine.Core.Range(0, 10)] public Vector2 delayRange;
        /// <summary>
        /// NonSerialized marks run-time state: the field is public, but a level file cannot set it.
        /// </summary>
        [NonSerialized] public bool moving;
        [ReadOnly] public int hitCount;
        public Mood mood;
        public string label = "";
        /// <summary>
        /// A reference has no text form, so setting it is refused, as it is for the ReadOnly and
        /// readonly fields.
        /// </summary>
        public object? target;
        public readonly int fixedValue = 3;
    }
#pragma warning restore CS0649

    /// <summary>
    /// The function maps a component name to its type; null makes the reader report that no such
    /// component exists.
    /// </summary>
    static readonly LevelReader reader = new(name => name == nameof(Walker) ? typeof(Walker) : null);

    /// <summary>
    /// Covers each selector once: no group, rivals, rival3, human, figures, tiles and scene. The
    /// comment inside the board must be skipped without counting as a row, yet it still counts in
    /// the line numbers. Enum names match in any case, and a vector may stand in brackets.
    /// </summary>
    const string Good = """
        # a small test board
        title = Two rivals

        board:
          .-..
          # the human starts on the left
          H..2
          C.3.
        end

        Walker.moveSpeed = 6.5
        rivals.Walker.delayRange = 0.5, 1.5
        rival3.Walker.delayRange = (2, 3)
        human.Walker.sleepy = true
        figures.Walker.mood = angry
        tiles.Walker.playerIndex = -1
        scene.Walker.label = hello there
        """;

    [Fact]
    public void A_good_file_gives_its_board_with_z_counted_from_the_bottom_row()
    {
        var level = reader.Read("good.level", Good);

        Assert.Equal("Two rivals", level.title);
        var board = level.board;
        Assert.Equal((4, 3), (board.width, board.depth));
        // 4 by 3 cells less the one hole make 11, so the cells of figures and the checkpoint count
        // as tiles.
        Assert.Equal(11, board.tileCount);
        // The top row of the drawing has the highest z: the hole in ".-.." is at x 1, z 2.
        Assert.False(board.HasTile(1, 2));
        Assert.True(board.HasTile(0, 2));
        // x runs from 0 to 3, so 4 lies off the board and simply has no tile.
        Assert.False(board.HasTile(4, 0));
        Assert.Equal(new GridPoint(0, 1), board.humanStart);
        // Rival 2 ends the middle row, at (3, 1), and rival 3 is in the bottom row, at (2, 0).
        Assert.Equal([new RivalStart(2, new GridPoint(3, 1)), new RivalStart(3, new GridPoint(2, 0))], board.rivalStarts);
        Assert.Equal([new GridPoint(0, 0)], board.checkPoints);
    }

    [Fact]
    public void A_good_file_gives_its_overrides_in_file_order_with_parsed_values()
    {
        var level = reader.Read("good.level", Good);

        var got = level.overrides.Select(o => (o.selector, o.field.Name, o.value, o.line)).ToArray();
        Assert.Equal(new (LevelSelector, string, object?, int)[]
        {
            (new(LevelSelectorKind.All), "moveSpeed", 6.5f, 11),
            (new(LevelSelectorKind.Rivals), "delayRange", new Vector2(0.5f, 1.5f), 12),
            (new(LevelSelectorKind.Rival, 3), "delayRange", new Vector2(2, 3), 13),
            (new(LevelSelectorKind.Human), "sleepy", true, 14),
            (new(LevelSelectorKind.Figures), "mood", Mood.Angry, 15),
            (new(LevelSelectorKind.Tiles), "playerIndex", -1, 16),
            (new(LevelSelectorKind.Scene), "label", "hello there", 17),
        }, got);

        // Applies the second override to a fresh object, to show that the parsed value really
        // reaches the field.
        var walker = new Walker();
        level.overrides[1].ApplyTo(walker);
        Assert.Equal(new Vector2(0.5f, 1.5f), walker.delayRange);
    }

    [Fact]
    public void Without_a_title_the_file_name_is_the_title()
    {
        // The title is the file name without its extension.
        var level = reader.Read("07-corridors.level", "board:\nH.2\nend");
        Assert.Equal("07-corridors", level.title);
        Assert.Empty(level.overrides);
    }

    /// <summary>
    /// Each row gives a name for the case, the text, the line and column expected, and a part of
    /// the reason. Columns count from 1 and point at the offending part: in
    /// "rivals.Runner.moveSpeed = 1" the component starts at column 8. Column 0 means that
    /// something is missing and there is no character to point at. A bad value is reported where
    /// the whole value starts, so 1, 11 gives column 21 and not the place of the 11. A blank line
    /// in a board is an error of its own when an 'end' follows; without one, the missing 'end' is
    /// reported.
    /// </summary>
    public static TheoryData<string, string, int, int, string> BadFiles => new()
    {
        { "no board", "title = x", 1, 0, "no board" },
        { "no end", "board:\nH.2", 2, 0, "the board that starts on line 1 has no 'end'" },
        { "no end before blank lines and settings", "title = x\nboard:\nH.2\n\nWalker.moveSpeed = 2\n", 5, 0, "starts on line 2 has no 'end'" },
        { "empty board", "board:\nend", 1, 1, "no rows" },
        { "blank row", "board:\nH.2\n\n...\nend", 3, 0, "empty line" },
        { "two boards", "board:\nH2\nend\n  board:\nH2\nend", 4, 3, "second board" },
        { "ragged row", "board:\nH..2\n  ...\nend", 3, 3, "3 cells, the first row has 4" },
        { "unknown cell", "board:\nH.2\n.x.\nend", 3, 2, "'x' is not a board cell" },
        { "two humans", "board:\nH.2\n.H.\nend", 3, 2, "second human" },
        { "no human", "board:\n..2\nend", 1, 1, "no human" },
        { "no rival", "board:\nH..\nend", 1, 1, "no rival" },
        { "same rival twice", "board:\nH22\nend", 2, 3, "second start for rival 2 (the first is on line 2, column 2)" },
        { "gap in rivals", "board:\nH.2\n..4\nend", 3, 3, "rival 4 without rival 3" },
        { "no equals", "board:\nH2\nend\nWalker.moveSpeed 3", 4, 1, "expected 'key = value'" },
        { "empty key", "board:\nH2\nend\n = 3", 4, 2, "key before '=' is empty" },
        { "unknown setting", "board:\nH2\nend\nspeed = 3", 4, 1, "unknown setting 'speed'" },
        { "too many parts", "board:\nH2\nend\na.b.c.d = 1", 4, 1, "too many parts" },
        { "unknown group", "board:\nH2\nend\nfoes.Walker.moveSpeed = 1", 4, 1, "unknown group 'foes'" },
        { "rival not on board", "board:\nH2\nend\nrival3.Walker.moveSpeed = 1", 4, 1, "no rival 3" },
        { "unknown component", "board:\nH2\nend\nrivals.Runner.moveSpeed = 1", 4, 8, "no component named 'Runner'" },
        { "unknown field", "board:\nH2\nend\nWalker.speed = 1", 4, 8, "Walker has no field 'speed'" },
        { "reference field", "board:\nH2\nend\nWalker.target = 1", 4, 8, "cannot be set" },
        { "readonly field", "board:\nH2\nend\nWalker.fixedValue = 1", 4, 8, "cannot be set" },
        { "bad number", "board:\nH2\nend\nWalker.moveSpeed =  fast", 4, 21, "'fast' is not a number" },
        { "wrong arity", "board:\nH2\nend\nWalker.delayRange = 1, 2, 3", 4, 21, "takes 2 numbers, not 3" },
        { "below the range", "board:\nH2\nend\nWalker.castCount = -1", 4, 20, "Walker.castCount: -1 is outside the allowed range, 1 to 64" },
        { "above the range", "board:\nH2\nend\nWalker.castCount = 2147483647", 4, 20, "2147483647 is outside the allowed range, 1 to 64" },
        { "one number of a range outside", "board:\nH2\nend\nWalker.delayRange = 1, 11", 4, 21, "11 is outside the allowed range, 0 to 10" },
        { "a number for a choice", "board:\nH2\nend\nWalker.mood = -1", 4, 15, "'-1' is not one of Calm, Angry" },
        { "a number naming no choice", "board:\nH2\nend\nWalker.mood = 7", 4, 15, "'7' is not one of" },
        { "run-time state", "board:\nH2\nend\nWalker.moving = true", 4, 8, "cannot be set" },
        { "a read-out", "board:\nH2\nend\nWalker.hitCount = 1", 4, 8, "cannot be set" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_refused_with_line_column_and_reason(string _, string text, int line, int column, string reason)
    {
        // The name of the case is not used here; it labels the row in the test results.
        var error = Assert.Throws<LevelFileException>(() => reader.Read("bad.level", text));

        Assert.Equal(("bad.level", line, column), (error.fileName, error.line, error.column));
        Assert.Contains(reason, error.reason);
        // The message opens with the place, such as "bad.level:3:2: ", so a reader can go straight
        // to it.
        Assert.StartsWith($"bad.level:{line}:{column}: ", error.Message);
    }

    // The game's own fields that once crashed the first frame or the first probe.
    [Theory]
    [InlineData("KeyboardInput.up = -1", 20, "'-1' is not one of None, A, B")]
    [InlineData("RayCast.castCount = -1", 21, "RayCast.castCount: -1 is outside the allowed range, 1 to 64")]
    [InlineData("ParticleSystem.maxParticles = -5", 31, "-5 is outside the allowed range, 0 to 2000")]
    [InlineData("Player.moveSpeed = 0", 20, "0 is outside the allowed range, 0.1 to 1000")]
    public void A_game_field_outside_its_range_is_refused_with_the_range(string setting, int column, string reason)
    {
        var error = Assert.Throws<LevelFileException>(() => LevelComponentTypes.reader.Read("bad.level", $"board:\nH2\nend\n{setting}"));
        Assert.Equal((4, column), (error.line, error.column));
        Assert.Contains(reason, error.reason);
    }

    [Fact]
    public void A_board_larger_than_the_limit_is_refused()
    {
        // The row is two cells over the limit, and it has a human and a rival so that neither is
        // reported missing instead.
        var row = "H2" + new string('.', LevelReader.MaxBoardSide);
        var error = Assert.Throws<LevelFileException>(() => reader.Read("wide.level", $"board:\n{row}\nend"));
        Assert.Contains("at most", error.reason);
    }
}
