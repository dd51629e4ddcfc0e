using System.Diagnostics;

namespace Stackslide.Fuzz;

/// <summary>
/// Makes a failing case smaller still, after CsCheck's shrinking and by what a person would try: one
/// event, hitch or level fewer, the frames even and at 60 a second, a setting line fewer, a row or a
/// column of the board fewer (one with no figure), a hole or a check point fewer. A step is kept when
/// the case still fails the same invariant; steps are tried again until none is kept or the time is up.
/// </summary>
public static class CaseTidy
{
    public static FuzzCase Tidy(FuzzCase fuzzCase, string invariant, TimeSpan budget, Func<FuzzCase, string?> failsWith)
    {
        var clock = Stopwatch.StartNew();
        var kept = true;
        while (kept && clock.Elapsed < budget)
        {
            kept = false;
            foreach (var smaller in Steps(fuzzCase))
            {
                if (clock.Elapsed >= budget) break;
                if (failsWith(smaller) != invariant) continue;
                fuzzCase = smaller;
                kept = true;
                break;
            }
        }
        return fuzzCase;
    }

    static IEnumerable<FuzzCase> Steps(FuzzCase c)
    {
        for (var i = 0; i < c.levels.Count && c.levels.Count > 1; i++) yield return c with { levels = Without(c.levels, i) };
        for (var i = 0; i < c.events.Count; i++) yield return c with { events = Without(c.events, i) };
        for (var i = 0; i < c.hitches.Count; i++) yield return c with { hitches = Without(c.hitches, i) };
        if (c.jitter != 0) yield return c with { jitter = 0 };
        if (c.frameLength != FuzzCaseGen.frameLengths[0]) yield return c with { frameLength = FuzzCaseGen.frameLengths[0] };
        for (var i = 0; i < c.levels.Count; i++)
            foreach (var level in Smaller(c.levels[i]))
                yield return c with { levels = c.levels.Select((l, j) => j == i ? level : l).ToList() };
    }

    /// <summary>The level's text with one setting, one figureless row or column, or one hole or check point fewer.</summary>
    static IEnumerable<string> Smaller(string level)
    {
        var lines = level.TrimEnd('\n').Split('\n').ToList();
        var start = lines.FindIndex(l => l.Trim() == "board:");
        var end = lines.FindIndex(start + 1, l => l.Trim() == "end");
        if (start < 0 || end < 0) yield break;
        for (var i = end + 1; i < lines.Count; i++) yield return Join(Without(lines, i));
        var rows = lines.GetRange(start + 1, end - start - 1).Select(r => r.Trim()).ToList();
        string Board(List<string> board) => Join([.. lines.Take(start + 1), .. board.Select(r => "  " + r), .. lines.Skip(end)]);
        static bool Plain(char c) => c is '.' or '-' or 'C';
        if (rows.Count > 1)
            for (var r = 0; r < rows.Count; r++)
                if (rows[r].All(Plain)) yield return Board(Without(rows, r).ToList());
        if (rows[0].Length > 1)
            for (var x = 0; x < rows[0].Length; x++)
                if (rows.All(row => Plain(row[x]))) yield return Board(rows.Select(row => row.Remove(x, 1)).ToList());
        for (var r = 0; r < rows.Count; r++)
            for (var x = 0; x < rows[r].Length; x++)
                if (rows[r][x] is '-' or 'C')
                    yield return Board(rows.Select((row, i) => i == r ? row.Remove(x, 1).Insert(x, ".") : row).ToList());
    }

    static List<T> Without<T>(IReadOnlyList<T> items, int index) => items.Where((_, i) => i != index).ToList();

    static string Join(IEnumerable<string> lines) => string.Join('\n', lines) + "\n";
}
