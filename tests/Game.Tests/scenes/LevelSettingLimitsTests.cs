using System.Globalization;
using System.Reflection;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

/// <summary>Whatever a level file sets the fields of a level scene's component to, the reader refuses
/// the line or the level plays on: the human slides, the rival clashes, the level ends. Each field is
/// tried at the ends of its type, or at its declared range's ends and just past them; the values a
/// field accepts are played together with its component's other fields, one level per column.</summary>
public class LevelSettingLimitsTests
{
    // One row: the bot's first slide, after its reaction time and before the rival moves, meets the rival, so the level ends about frame 90.
    const string Rows = "H..2\n...C";
    const string Quick = "AutoplayBot.startDelay = 0\nrivals.AIController.decisionDelayRange = 0.5, 0.6";
    const int Frames = 110;

    public static TheoryData<string> Components() => new(Tunables.Value.Keys);

    [Fact]
    public void The_probe_level_ends_within_the_frames_each_setting_is_played()
    {
        using var host = Play([]);
        Assert.True(LevelManager.levelEnd);
    }

    [Theory]
    [MemberData(nameof(Components))]
    public void No_value_a_level_file_gives_this_component_crashes_the_level(string component)
    {
        var accepted = new List<List<string>>();
        foreach (var field in Tunables.Value[component])
        {
            var key = $"{component}.{field.Name}";
            var lines = new List<string>();
            foreach (var value in Extremes(field))
            {
                var line = $"{key} = {value}";
                var text = LevelText([line]);
                try
                {
                    LevelComponentTypes.reader.Read("limits.level", text);
                    lines.Add(line);
                }
                catch (LevelFileException refused)
                {
                    Assert.Equal((text.Split('\n').Length, key), (refused.line, refused.reason.Split(':')[0]));
                }
            }
            if (lines.Count > 0) accepted.Add(lines);
        }
        var columns = accepted.Count == 0 ? 0 : accepted.Max(lines => lines.Count);
        for (var k = 0; k < columns; k++)
        {
            var settings = accepted.Select(lines => lines[k % lines.Count]).ToArray();
            var error = Record.Exception(() => Play(settings).Dispose());
            Assert.True(error == null, $"{string.Join("; ", settings)}: {error}");
        }
    }

    static string LevelText(IEnumerable<string> settings) => $"board:\n{Rows}\nend\n{Quick}\n{string.Join("\n", settings)}";

    static HeadlessHost Play(string[] settings)
    {
        var level = LevelComponentTypes.reader.Read("limits.level", LevelText(settings));
        var host = new HeadlessHost(new HostOptions
        {
            prepare = _ => GameSettings.current = new GameSettings { autoplay = true },
            scenes = [new SceneEntry("Level", () => LevelScene.Build(level))],
        });
        host.Step(Frames);
        return host;
    }

    /// <summary>The ends of the field's type; for a field with a declared range, its ends and just past them.</summary>
    static IEnumerable<string> Extremes(FieldInfo field)
    {
        var type = field.FieldType;
        if (type == typeof(bool)) return ["true", "false"];
        if (type == typeof(string)) return [""];
        if (type.IsEnum) return ["-1", "99999", Enum.GetNames(type)[^1]];
        var numbers = type == typeof(int) ? new List<double> { int.MinValue, -1, int.MaxValue } : [-1e30, 0, 1e30];
        if (field.GetCustomAttribute<RangeAttribute>() is { } range) numbers = [range.min - 1, range.min, range.max, range.max + 1];
        var texts = numbers.Where(double.IsFinite).Distinct().Select(n => n.ToString(CultureInfo.InvariantCulture));
        if (type == typeof(int) || type == typeof(float) || type == typeof(double)) return texts;
        var arity = type.GetConstructors().Select(c => c.GetParameters().Length).Where(n => n >= 2).Max();
        return texts.Select(n => string.Join(", ", Enumerable.Repeat(n, arity)));
    }

    /// <summary>The fields a level file may set, by component, for every component a level scene (with the bot) is built of.</summary>
    static readonly Lazy<Dictionary<string, FieldInfo[]>> Tunables = new(() =>
    {
        var types = new HashSet<Type>();
        using (Play([])) foreach (var root in Runtime.current.rootTransforms) Collect(root, types);
        return types
            .Where(t => LevelComponentTypes.Find(t.Name) == t)
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => (t.Name, fields: t.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(LevelReader.IsTunable).OrderBy(f => f.Name).ToArray()))
            .Where(t => t.fields.Length > 0)
            .ToDictionary(t => t.Name, t => t.fields);
    });

    static void Collect(Transform transform, HashSet<Type> types)
    {
        foreach (var component in transform.sceneObject.components) types.Add(component.GetType());
        for (var i = 0; i < transform.childCount; i++) Collect(transform.GetChild(i), types);
    }
}
