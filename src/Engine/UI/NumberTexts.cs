using System.Globalization;

namespace Stackslide.Engine.UI;

/// <summary>
/// The texts of whole numbers, each made once a run, for labels that count (a stack's pieces, what a
/// check point drained): a count changes in play, and making its text afresh each time is an allocation
/// in the frame. The first few thousand are made together when the first is asked for; a count past them
/// doubles the table once, so only the first time a run reaches such a count makes anything.
/// </summary>
public static class NumberTexts
{
    const int FirstMade = 2048;
    // Past this a count is written out each time: a table that large would outweigh what it saves.
    const int MostMade = 1 << 20;

    static volatile string[] table = Make([], FirstMade);
    static readonly Lock growing = new();

    /// <summary>The text of <paramref name="value"/> in digits, the same string each time for a count from 0 up.</summary>
    public static string Of(int value)
    {
        var made = table;
        if ((uint)value < (uint)made.Length) return made[value];
        if (value < 0 || value >= MostMade) return value.ToString(CultureInfo.InvariantCulture);
        lock (growing)
        {
            if (value >= table.Length) table = Make(table, Math.Min(MostMade, Math.Max(value + 1, table.Length * 2)));
            return table[value];
        }
    }

    static string[] Make(string[] from, int count)
    {
        var made = new string[count];
        from.CopyTo(made, 0);
        for (int i = from.Length; i < count; i++) made[i] = i.ToString(CultureInfo.InvariantCulture);
        return made;
    }
}
