/// <summary>One line of the settings screen: its name, the captions of the values it can show and which one
/// shows, and the setting changed by a step (+1 for a press or a step right, −1 for a step left). Every
/// caption is made with the row, so opening the screen or changing a setting makes no text.</summary>
public sealed record SettingRow(string name, string[] captions, Func<PlayerSettings, int> shown, Func<PlayerSettings, int, PlayerSettings> change)
{
    public string Caption(PlayerSettings settings) => captions[shown(settings)];

    public static SettingRow Toggle(string name, Func<PlayerSettings, bool> read, Func<PlayerSettings, bool, PlayerSettings> write,
        string on = "On", string off = "Off") =>
        new(name, [$"{name}: {off}", $"{name}: {on}"], s => read(s) ? 1 : 0, (s, _) => write(s, !read(s)));

    /// <summary>A 0…1 level in tenths: a press climbs and wraps from full to silent, a step left or right stops at
    /// the ends. Silent shows as <paramref name="silent"/> when given (a level at zero that switches a thing off).</summary>
    public static SettingRow Volume(string name, Func<PlayerSettings, float> read, Func<PlayerSettings, float, PlayerSettings> write, string? silent = null) =>
        new(name, [.. Enumerable.Range(0, 11).Select(tenths => $"{name}: {(tenths == 0 && silent != null ? silent : $"{tenths * 10}%")}")],
            s => Tenths(read(s)), (s, step) =>
        {
            var tenths = Tenths(read(s)) + step;
            return write(s, (step > 0 && tenths > 10 ? 0 : Math.Clamp(tenths, 0, 10)) / 10f);
        });

    static int Tenths(float level) => float.IsFinite(level) ? (int)MathF.Round(Math.Clamp(level, 0f, 1f) * 10) : 10;
}
