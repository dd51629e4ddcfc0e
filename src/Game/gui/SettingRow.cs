/// <summary>One line of the settings screen: its name, the value it shows, and the setting changed by a
/// step (+1 for a press or a step right, −1 for a step left).</summary>
public sealed record SettingRow(string name, Func<PlayerSettings, string> value, Func<PlayerSettings, int, PlayerSettings> change)
{
    public string Caption(PlayerSettings settings) => $"{name}: {value(settings)}";

    public static SettingRow Toggle(string name, Func<PlayerSettings, bool> read, Func<PlayerSettings, bool, PlayerSettings> write,
        string on = "On", string off = "Off") =>
        new(name, s => read(s) ? on : off, (s, _) => write(s, !read(s)));

    /// <summary>A 0…1 level in tenths: a press climbs and wraps from full to silent, a step left or right stops at
    /// the ends. Silent shows as <paramref name="silent"/> when given (a level at zero that switches a thing off).</summary>
    public static SettingRow Volume(string name, Func<PlayerSettings, float> read, Func<PlayerSettings, float, PlayerSettings> write, string? silent = null) =>
        new(name, s => silent != null && Tenths(read(s)) == 0 ? silent : $"{Tenths(read(s)) * 10}%", (s, step) =>
        {
            var tenths = Tenths(read(s)) + step;
            return write(s, (step > 0 && tenths > 10 ? 0 : Math.Clamp(tenths, 0, 10)) / 10f);
        });

    static int Tenths(float level) => float.IsFinite(level) ? (int)MathF.Round(Math.Clamp(level, 0f, 1f) * 10) : 10;
}
