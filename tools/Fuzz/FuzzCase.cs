using System.Globalization;
using System.Text;

namespace Stackslide.Fuzz;

/// <summary>
/// One generated run of the game: the levels of its build list (level file texts, played in order from
/// the first), the bot's skill, the game's seed, the frame lengths (a base length, a share of random
/// jitter around it, single long frames) and what the player does besides steering. A run plays until
/// <see cref="rounds"/> levels have ended and the round after the last one has begun.
/// <see cref="ToText"/> and <see cref="Parse"/> keep a case in one file that replays it exactly.
/// </summary>
public sealed record FuzzCase(
    IReadOnlyList<string> levels,
    int skill,
    int seed,
    float frameLength,
    float jitter,
    IReadOnlyList<Hitch> hitches,
    IReadOnlyList<FuzzEvent> events)
{
    public const float MinFrame = 1f / 240, MaxFrame = 1f / 4;
    const string LevelMark = "level:";

    /// <summary>Every level once, and one more: a win on the last one loads a level again (drawn from the bag).</summary>
    public int rounds => levels.Count + 1;

    public static string LevelName(int index) => $"fuzz-{index + 1}.level";

    public string ToText()
    {
        var text = new StringBuilder();
        text.Append("# A fuzz case: replay it with tools/fuzz --replay FILE. Times are seconds of real time into the run.\n");
        Line(text, "skill", skill.ToString(CultureInfo.InvariantCulture));
        Line(text, "seed", seed.ToString(CultureInfo.InvariantCulture));
        Line(text, "frame", Number(frameLength));
        Line(text, "jitter", Number(jitter));
        foreach (var hitch in hitches) Line(text, "hitch", $"{Number(hitch.at)} {Number(hitch.length)}");
        foreach (var e in events)
            Line(text, "event", $"{Number(e.at)} {e.kind} {Number(e.length)} {e.rows.ToString(CultureInfo.InvariantCulture)}");
        foreach (var level in levels) text.Append(LevelMark).Append('\n').Append(level.TrimEnd('\n')).Append('\n');
        return text.ToString();
    }

    /// <summary>Reads what <see cref="ToText"/> wrote; a line it does not know is refused with its number.</summary>
    public static FuzzCase Parse(string text)
    {
        int skill = 100, seed = 1;
        float frame = 1f / 60, jitter = 0;
        var hitches = new List<Hitch>();
        var events = new List<FuzzEvent>();
        var levels = new List<StringBuilder>();
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Trim() == LevelMark)
            {
                levels.Add(new StringBuilder());
                continue;
            }
            if (levels.Count > 0)
            {
                levels[^1].Append(line).Append('\n');
                continue;
            }
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            var equals = trimmed.IndexOf('=');
            if (equals < 0) throw new FormatException($"line {i + 1}: expected 'key = value' or '{LevelMark}'");
            var key = trimmed[..equals].Trim();
            var values = trimmed[(equals + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                switch (key)
                {
                    case "skill": skill = int.Parse(values[0], CultureInfo.InvariantCulture); break;
                    case "seed": seed = int.Parse(values[0], CultureInfo.InvariantCulture); break;
                    case "frame": frame = float.Parse(values[0], CultureInfo.InvariantCulture); break;
                    case "jitter": jitter = float.Parse(values[0], CultureInfo.InvariantCulture); break;
                    case "hitch": hitches.Add(new Hitch(float.Parse(values[0], CultureInfo.InvariantCulture), float.Parse(values[1], CultureInfo.InvariantCulture))); break;
                    case "event":
                        events.Add(new FuzzEvent(float.Parse(values[0], CultureInfo.InvariantCulture), Enum.Parse<FuzzEventKind>(values[1]),
                            float.Parse(values[2], CultureInfo.InvariantCulture), int.Parse(values[3], CultureInfo.InvariantCulture)));
                        break;
                    default: throw new FormatException($"unknown key '{key}'");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException or OverflowException)
            {
                throw new FormatException($"line {i + 1}: {e.Message}", e);
            }
        }
        if (levels.Count == 0) throw new FormatException($"no '{LevelMark}' line: a case needs at least one level");
        return new FuzzCase(levels.Select(l => l.ToString()).ToList(), skill, seed, frame, jitter, hitches, events);
    }

    static void Line(StringBuilder text, string key, string value) => text.Append(key).Append(" = ").Append(value).Append('\n');

    static string Number(float value) => value.ToString("0.######", CultureInfo.InvariantCulture);
}
