/*
 * Builds the command-line options for a board size and a difficulty. Each method returns an option
 * whose parser runs only when the command line is parsed, giving a value or recording an error and
 * returning null. Sides are checked here, difficulties by DifficultyBand.
 */
using System.CommandLine;
using System.Globalization;
using Stackslide.LevelGen;

namespace Stackslide.Designer;

/// <summary>The designer's own option kinds; like the game's, a mistake is a usage error, never an exception.</summary>
public static class DesignerOptions
{
    public static readonly (int width, int depth) DefaultSize = (9, 9);

    /// <summary>A board size as WIDTHxDEPTH in cells, each side as the level generator draws them.</summary>
    public static Option<(int width, int depth)?> BoardSize(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "WxH",
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            var sides = text.Split('x', 'X');
            // Exactly two parts are needed: 9x7 gives width 9 and depth 7, while 9x7x5 splits into
            // three and is refused.
            if (sides.Length == 2 && Side(sides[0]) is { } width && Side(sides[1]) is { } depth) return (width, depth);
            result.AddError($"{name}: '{text}' is not a board size like 9x7 (each side {LevelGens.MinSide} to {LevelGens.MaxSide})");
            return null;
        },
    };

    public static Option<DifficultyBand?> Difficulty(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "easy|normal|hard|0-100",
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            // A name and its number give the same band, so easy equals 20.
            if (DifficultyBand.Parse(text) is { } band) return band;
            result.AddError($"{name}: '{text}' is not easy, normal, hard or a whole number from 0 to {DifficultyBand.Highest}");
            return null;
        },
    };

    /// <summary>
    /// NumberStyles.None admits digits only, so signs and spaces give null, as does a side out of
    /// range.
    /// </summary>
    static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value is >= LevelGens.MinSide and <= LevelGens.MaxSide ? value : null;
}
