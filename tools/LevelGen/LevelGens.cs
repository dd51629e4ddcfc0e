using CsCheck;

namespace Stackslide.LevelGen;

/// <summary>
/// Generators of playable levels: boards of 3 × 3 to 48 × 48 cells with rectangles of holes, a human
/// and one to eight rivals on distinct cells, up to three check points, and the settings that change
/// how a level plays (speeds, rivals' pauses, hunting and characters, how soon tiles return). Each choice shrinks
/// toward the plainest level: a small full board, one rival, the first entry of each table below.
/// </summary>
public static class LevelGens
{
    public const int MinSide = 3;
    public const int MaxSide = 48;
    public const int MaxRivals = 8;
    public const int MaxCheckPoints = 3;
    public const int MaxHoleRects = 6;

    /// <summary>Tiles a second: the designed levels' usual pace first, then slower and faster ones.</summary>
    public static readonly float?[] speeds = [6, 3, 9, 12, null, 2, 20];

    /// <summary>A rival's pause before each decision: none first (the component's default), then the designed levels' kinds.</summary>
    public static readonly (float, float)?[] decisionDelays = [null, (0.15f, 0.35f), (0.5f, 1.5f), (2, 3), (0, 4), (3.2f, 4.2f)];

    /// <summary>What a rival wants: the plain rival first, then the characters a level file can give it.</summary>
    public static readonly string?[] characters = [null, "Collector", "Hunter", "Coward", "Reckless"];

    /// <summary>How long a collected tile stays away: the default first, then never, at once, soon, late.</summary>
    public static readonly (float, float)?[] tileReturns = [null, (-1, 0), (0, 0), (0.5f, 1), (5, 9)];

    public static Gen<GeneratedLevel> Level(int maxSide = MaxSide) =>
        from width in Gen.Int[MinSide, maxSide]
        from depth in Gen.Int[MinSide, maxSide]
        from rivalCount in Gen.Int[1, Math.Min(MaxRivals, width * depth - 1)]
        from level in Level(width, depth, rivalCount)
        select level;

    /// <summary>Levels of one board size and rival count, as a designer asks for them; the rest is drawn.</summary>
    public static Gen<GeneratedLevel> Level(int width, int depth, int rivalCount) =>
        from picks in Gen.Int[0, width * depth - 1].Array[rivalCount + 1]
        from checkPicks in Gen.Int[0, width * depth - 1].Array[0, Math.Min(MaxCheckPoints, width * depth - rivalCount - 1)]
        from holes in Hole(width, depth).Array[0, MaxHoleRects]
        from humanSpeed in Entry(speeds)
        from rivals in Rival.Array[rivalCount]
        from served in Gen.Int[0, rivalCount + 1]
        from tileReturn in Entry(tileReturns)
        select Build(width, depth, picks, checkPicks, holes, humanSpeed, rivals, served, tileReturn);

    static Gen<T> Entry<T>(T[] table) => Gen.Int[0, table.Length - 1].Select(i => table[i]);

    static Gen<HoleRect> Hole(int width, int depth) =>
        from x in Gen.Int[0, width - 1]
        from z in Gen.Int[0, depth - 1]
        from w in Gen.Int[1, Math.Max(1, width / 2)]
        from d in Gen.Int[1, Math.Max(1, depth / 2)]
        select new HoleRect(x, z, w, d);

    static readonly Gen<(float? speed, (float, float)? delay, bool gentle, string? character)> Rival =
        Gen.Select(Entry(speeds), Entry(decisionDelays), Gen.Bool, Entry(characters), (speed, delay, gentle, character) => (speed, delay, gentle, character));

    static GeneratedLevel Build(int width, int depth, int[] picks, int[] checkPicks, HoleRect[] holes, float? humanSpeed,
        (float? speed, (float, float)? delay, bool gentle, string? character)[] rivals, int served, (float, float)? tileReturn)
    {
        var taken = new HashSet<int>();
        var cells = picks.Concat(checkPicks).Select(pick => Free(pick, width * depth, taken)).ToList();
        var setups = rivals.Select((r, i) => new RivalSetup(cells[i + 1], r.speed, r.delay, hunts: !r.gentle, r.character)).ToList();
        // 0 and 1 both leave the check points serving the human, the default.
        int? serves = served >= 2 ? served : null;
        return new GeneratedLevel(width, depth, holes, cells[0], humanSpeed, setups, cells.Skip(picks.Length).ToList(), serves, tileReturn);

        BoardCell Free(int pick, int count, HashSet<int> used)
        {
            while (!used.Add(pick)) pick = (pick + 1) % count;
            return new BoardCell(pick % width, pick / width);
        }
    }
}
