using System.Globalization;

namespace Stackslide.Designer;

/// <summary>
/// The win rates a generated level must show at a difficulty from 0 to 100, laid on the campaign's own
/// curve: 0 is a first level (novice and expert win every time), 100 its finale (novice about 40 %,
/// expert about 70 %), each rate within <see cref="Tolerance"/> of the line between. easy, normal and
/// hard name 20, 50 and 80.
/// </summary>
public sealed record DifficultyBand(int difficulty, double noviceMin, double noviceMax, double expertMin, double expertMax)
{
    public const int Highest = 100;
    public const double Tolerance = 0.1;

    public static IReadOnlyList<(string name, int difficulty)> named { get; } = [("easy", 20), ("normal", 50), ("hard", 80)];

    public static DifficultyBand Of(int difficulty)
    {
        var share = difficulty / (double)Highest;
        double novice = 1 - 0.6 * share, expert = 1 - 0.3 * share;
        return new DifficultyBand(difficulty, Low(novice), High(novice), Low(expert), High(expert));

        static double Low(double rate) => Math.Round(Math.Max(0, rate - Tolerance), 4);
        static double High(double rate) => Math.Round(Math.Min(1, rate + Tolerance), 4);
    }

    /// <summary>A difficulty by name, or a whole number from 0 to 100; null for anything else.</summary>
    public static DifficultyBand? Parse(string text)
    {
        foreach (var (name, difficulty) in named)
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Of(difficulty);
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value <= Highest ? Of(value) : null;
    }

    public bool Holds(double novice, double expert) =>
        novice >= noviceMin && novice <= noviceMax && expert >= expertMin && expert <= expertMax;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"difficulty {difficulty}: novice {noviceMin * 100:0}–{noviceMax * 100:0} %, expert {expertMin * 100:0}–{expertMax * 100:0} %");
}
