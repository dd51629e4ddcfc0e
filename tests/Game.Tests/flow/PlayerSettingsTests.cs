/*
 * Checks how the player's settings are saved, read back and repaired. Most tests run one or more
 * headless hosts in turn on the same data directory, each standing for one run of the game, and
 * compare PlayerSettings.current between them. Disposing one host before the next is built is what
 * makes the second read the file and not the first one's memory. Messages to the player are
 * collected through the host's log. The last test needs no host, as it only computes the gain.
 */
using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class PlayerSettingsTests
{
    static HeadlessHost Host(string directory, Action<string>? log = null) => new(new HostOptions { dataDirectory = directory, log = log });

    /// <summary>
    /// Only a path is made, not the folder, so a first run starts without one. That is why the
    /// clean-up asks whether the directory exists before deleting it.
    /// </summary>
    static string NewDirectory() => Path.Combine(Path.GetTempPath(), "stackslide-settings-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_change_is_saved_beside_the_progress_and_read_back_by_the_next_run()
    {
        var directory = NewDirectory();
        var changed = new PlayerSettings
        {
            masterVolume = 0.5f, effectsVolume = 0.4f, musicVolume = 0.3f, cameraShake = false, flashes = false, slowMotion = false, haptics = false,
            colourBlindPalette = true, fullScreen = true, window = new WindowPlacement(40, 60, 900, 600),
        };
        try
        {
            using (Host(directory))
            {
                Assert.Equal(new PlayerSettings(), PlayerSettings.current);
                PlayerSettings.current = changed;
                // The volume heard is master times channel: 0.5 × 0.4 = 0.2 for effects here and
                // 0.5 × 0.3 = 0.15 for music on the next line. The change has to reach the running
                // systems at once, without a restart.
                Assert.Equal(0.2f, Runtime.current.GetSystem<AudioSystem>()!.volume, 5);
                Assert.Equal((0.15f, true), (Runtime.current.GetSystem<MusicSystem>()!.volume, Runtime.current.GetSystem<MusicSystem>()!.on));
            }
            using (Host(directory))
            {
                Assert.Equal(changed, PlayerSettings.current);
                // The gain is derived from the two volumes, so storing it would put a second,
                // possibly conflicting value in the file.
                Assert.DoesNotContain("effectsGain", File.ReadAllText(PlayerSettings.filePath));
                // No temporary file may stay beside the settings once a save is done.
                Assert.False(File.Exists(PlayerSettings.filePath + ".tmp"));
            }
        }
        finally
        {
            if (Directory.Exists(directory)) Directory.Delete(directory, true);
        }
    }

    /// <summary>
    /// The cases are broken JSON, valid JSON with a value of the wrong type, and a file that names
    /// only one setting. The last is readable, and whatever it leaves out takes its default.
    /// </summary>
    [Theory]
    [InlineData("{ not json", false)]
    [InlineData("{\"masterVolume\": \"loud\"}", false)]
    [InlineData("{\"masterVolume\": 0.3}", true)]
    public void An_unreadable_file_is_moved_aside_with_a_message_and_the_defaults_are_used(string content, bool readable)
    {
        var directory = NewDirectory();
        var messages = new List<string>();
        try
        {
            Directory.CreateDirectory(directory);
            File.WriteAllText(Path.Combine(directory, PlayerSettings.fileName), content);
            // This run only writes some progress next to the settings file. It has no log, and the
            // single message is expected from the second host, so the test relies on the settings
            // still being unread here.
            using (Host(directory)) LevelLoader.level = 7;
            var progress = File.ReadAllText(Path.Combine(directory, Prefs.fileName));
            using var _ = Host(directory, messages.Add);

            var settings = PlayerSettings.current;
            Assert.Equal(7, LevelLoader.level);
            // Unreadable settings must not cost the player any progress, so that file has to keep
            // its exact text.
            Assert.Equal(progress, File.ReadAllText(Path.Combine(directory, Prefs.fileName)));

            var aside = Directory.GetFiles(directory, "settings.unreadable-*.json");
            if (readable)
            {
                Assert.Equal(new PlayerSettings { masterVolume = 0.3f }, settings);
                Assert.Empty(aside);
                Assert.Empty(messages);
                return;
            }
            Assert.Equal(new PlayerSettings(), settings);
            // The player's text is kept whole under another name, so it can still be repaired by
            // hand.
            Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
            Assert.Contains(PlayerSettings.filePath, Assert.Single(messages));
            Assert.Contains("default settings", messages[0]);
        }
        finally
        {
            if (Directory.Exists(directory)) Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void The_window_opens_where_it_was_left_and_full_screen_keeps_the_last_window_place()
    {
        var directory = NewDirectory();
        try
        {
            using (Host(directory))
            {
                (Screen.windowX, Screen.windowY, Screen.width, Screen.height) = (120, 80, 1000, 640);
                PlayerSettings.RememberWindow();
            }
            using (Host(directory))
            {
                PlayerSettings.RestoreWindow(sizeGiven: false);
                // Restoring hands the remembered place to Screen as a pending placement, which
                // TakePlacement returns.
                Assert.Equal((120, 80, 1000, 640), Screen.TakePlacement());
                Assert.False(Screen.fullScreen);
                Screen.fullScreen = true;
                (Screen.windowX, Screen.windowY) = (0, 0);
                // Remembering in full screen stores the mode but keeps the earlier window place;
                // otherwise position 0, 0 would replace 120, 80.
                PlayerSettings.RememberWindow();
            }
            using (Host(directory))
            {
                // A size given on the command line wins over the remembered one.
                PlayerSettings.RestoreWindow(sizeGiven: true);
                // With a size given no placement is pending, yet full screen is still restored and
                // the remembered window stays in the settings.
                Assert.Null(Screen.TakePlacement());
                Assert.True(Screen.fullScreen);
                Assert.Equal(new WindowPlacement(120, 80, 1000, 640), PlayerSettings.current.window);
            }
        }
        finally
        {
            if (Directory.Exists(directory)) Directory.Delete(directory, true);
        }
    }

    /// <summary>
    /// 1e40 and 1e39 lie beyond the range of a float, about 3.4e38, and JSON has no number for
    /// infinity. The values must therefore be brought to 0 or 1 on reading, or a later save could
    /// not write them.
    /// </summary>
    [Theory]
    [InlineData("1e40", "0.5", 1f, 0.5f)]
    [InlineData("-1e39", "1e39", 0f, 1f)]
    [InlineData("3.5", "-0.25", 1f, 0f)]
    public void A_volume_out_of_range_is_held_to_zero_to_one_with_a_message_and_every_later_save_works(string master, string effects, float readMaster, float readEffects)
    {
        var directory = NewDirectory();
        var messages = new List<string>();
        try
        {
            Directory.CreateDirectory(directory);
            File.WriteAllText(Path.Combine(directory, PlayerSettings.fileName), $"{{\"masterVolume\": {master}, \"effectsVolume\": {effects}, \"haptics\": false}}");
            using (Host(directory, messages.Add))
            {
                var settings = PlayerSettings.current;
                Assert.Equal((readMaster, readEffects, false), (settings.masterVolume, settings.effectsVolume, settings.haptics));
                // One message covers the file, even in the two cases where both volumes are out of
                // range.
                var message = Assert.Single(messages);
                Assert.Contains(PlayerSettings.filePath, message);
                Assert.Contains("volume", message);
                PlayerSettings.current = settings with { cameraShake = false };
                (Screen.windowX, Screen.windowY, Screen.width, Screen.height) = (10, 20, 800, 600);
                PlayerSettings.RememberWindow();
            }
            using (Host(directory, messages.Add))
                Assert.Equal(new PlayerSettings { masterVolume = readMaster, effectsVolume = readEffects, haptics = false, cameraShake = false, window = new WindowPlacement(10, 20, 800, 600) }, PlayerSettings.current);
            // Still the one message from the first run: the saves there wrote the corrected
            // volumes, so the second run has nothing to report.
            Assert.Single(messages);
        }
        finally
        {
            if (Directory.Exists(directory)) Directory.Delete(directory, true);
        }
    }

    [Fact]
    public void A_folder_in_the_settings_files_place_is_reported_and_leaves_no_temporary_file()
    {
        var directory = NewDirectory();
        var messages = new List<string>();
        try
        {
            // A folder with the file's name makes both reading and saving impossible.
            Directory.CreateDirectory(Path.Combine(directory, PlayerSettings.fileName));
            using (Host(directory, messages.Add))
            {
                PlayerSettings.current = new PlayerSettings { masterVolume = 0.5f };
                PlayerSettings.current = new PlayerSettings { masterVolume = 0.25f };
                // The change still holds in memory for this run, though it could not be saved.
                Assert.Equal(0.25f, PlayerSettings.current.masterVolume);
            }
            // The prefix also matches a leftover temporary file, so the folder itself must be the
            // only entry found.
            Assert.Equal([PlayerSettings.fileName], Directory.GetFileSystemEntries(directory).Select(Path.GetFileName).Where(n => n!.StartsWith(PlayerSettings.fileName)));
            // Two failed saves give one message, so a player moving a slider is not flooded.
            var message = Assert.Single(messages);
            Assert.Contains(Path.Combine(directory, PlayerSettings.fileName), message);
            Assert.Contains("folder", message);
        }
        finally
        {
            if (Directory.Exists(directory)) Directory.Delete(directory, true);
        }
    }

    /// <summary>
    /// Each volume is limited before they are multiplied: 2 becomes 1 and gives 1 × 0.5 = 0.5,
    /// where limiting only the product would give 1. A master volume that is not a number counts as
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 0.5f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(float.NaN, 0.5f, 0.5f)]
    public void The_gain_keeps_each_volume_inside_zero_to_one(float master, float effects, float gain) =>
        Assert.Equal(gain, new PlayerSettings { masterVolume = master, effectsVolume = effects }.effectsGain, 5);
}
