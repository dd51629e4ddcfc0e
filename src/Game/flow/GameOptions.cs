using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

/// <summary>
/// The command line's shared option kinds and its one way out on a mistake: whatever is typed, a bad
/// number or an empty path ends with a usage error and exit code 2, never an exception.
/// </summary>
public static class GameOptions
{
    public const int UsageError = 2;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>; text or a number out of range is a usage error.</summary>
    public static Option<int?> Number(string name, string description, string helpName, int min = int.MinValue, int max = int.MaxValue) => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
            result.AddError(min == int.MinValue && max == int.MaxValue
                ? $"{name}: '{text}' is not a whole number"
                : $"{name}: '{text}' is not a whole number from {min} to {max}");
            return null;
        },
    };

    /// <summary>A window size as WIDTHxHEIGHT, each side from 160 to 8192 pixels; anything else is a usage error.</summary>
    public static Option<(int width, int height)?> Size(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "WxH",
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            var sides = text.Split('x', 'X');
            if (sides.Length == 2 && Side(sides[0]) is { } width && Side(sides[1]) is { } height) return (width, height);
            result.AddError($"{name}: '{text}' is not a window size like 480x800 (each side 160 to 8192)");
            return null;
        },
    };

    /// <summary>A bot's skill by name or as a whole number; anything else is a usage error.</summary>
    public static Option<BotSkill?> Skill(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "novice|casual|expert|0-100",
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (BotSkill.Parse(text) is { } skill) return skill;
            result.AddError($"{name}: '{text}' is not novice, casual, expert or a whole number from 0 to {BotSkill.Highest}");
            return null;
        },
    };

    static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value is >= 160 and <= 8192 ? value : null;

    /// <summary>A file or folder; an empty or blank one is a usage error rather than the current folder.</summary>
    public static Option<string?> Path(string name, string description, string helpName)
    {
        var option = new Option<string?>(name) { Description = description, HelpName = helpName };
        option.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>())) result.AddError($"{name} needs a path, not an empty one");
        });
        return option;
    }

    /// <summary>Runs the command, or names every mistake on <paramref name="errors"/> and returns <see cref="UsageError"/>.</summary>
    public static int Invoke(RootCommand root, string[] args, TextWriter errors)
    {
        var parsed = root.Parse(args);
        if (parsed.Errors.Count == 0) return parsed.Invoke();
        foreach (var error in parsed.Errors) errors.WriteLine("stackslide: " + error.Message);
        errors.WriteLine("stackslide: --help lists the options.");
        return UsageError;
    }
}
