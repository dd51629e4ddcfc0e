/*
 * Checks the volume rows of the settings screen without opening it, by calling a row's change and
 * caption functions directly, and then checks that volumes put in the current settings reach the
 * music system.
 */
using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;

public class SettingRowTests
{
    /// <summary>
    /// Single throws when no row or more than one has the name, so a renamed or doubled row fails
    /// here.
    /// </summary>
    static SettingRow Row(string name) => SettingsScreen.rows.Single(r => r.name == name);

    /// <summary>
    /// A step up from full wraps round to zero, while a step down from zero stays there. Only the
    /// music row calls zero Off; the master row reads 0%.
    /// </summary>
    [Theory]
    [InlineData("Music volume", 0.7f, 1, "Music volume: 80%")]
    [InlineData("Music volume", 1f, 1, "Music volume: Off")]
    [InlineData("Music volume", 0f, -1, "Music volume: Off")]
    [InlineData("Music volume", 0f, 1, "Music volume: 10%")]
    [InlineData("Master volume", 1f, 1, "Master volume: 0%")]
    public void A_volume_steps_in_tenths_and_the_music_s_silent_end_reads_off(string name, float start, int step, string caption)
    {
        var settings = new PlayerSettings { masterVolume = start, musicVolume = start };
        Assert.Equal(caption, Row(name).Caption(Row(name).change(settings, step)));
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0f, false)]
    public void The_music_volume_at_zero_switches_the_music_off(float volume, bool on)
    {
        using var host = new HeadlessHost();
        // The music plays at the product of both volumes, 0.5 × 0.4 = 0.2 in the first case. No
        // frame is stepped before the check, so the change must count at once.
        PlayerSettings.current = PlayerSettings.current with { masterVolume = 0.5f, musicVolume = volume };
        var music = host.runtime.GetSystem<MusicSystem>()!;
        Assert.Equal((0.5f * volume, on), (music.volume, music.on));
    }
}
