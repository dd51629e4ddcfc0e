using Stackslide.Fuzz;

/// <summary>A fuzz case kept as the game's replay plays back in the game as the fuzzer played it: the same frames,
/// the same state digest, at any frame length and through pauses and focus losses.</summary>
public class FindReplayTests
{
    static FuzzCase Find(string file) => FuzzCase.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "finds", file)));

    public static TheoryData<string, Func<FuzzCase, FuzzCase>> Cases() => new()
    {
        { "as found", c => c },
        { "at 4 fps with jitter", c => c with { frameLength = FuzzCase.MaxFrame, jitter = 0.3f } },
        { "at 240 fps with hitches and a pause", c => c with
            {
                frameLength = FuzzCase.MinFrame, hitches = [new Hitch(1, 0.3f), new Hitch(2.5f, 0.2f)],
                events = [.. c.events, new FuzzEvent(5, FuzzEventKind.Pause, 1, 0)],
            } },
        { "with settings and a restart through the menus", c => c with { events = [.. c.events, .. MenuEvents] } },
    };

    // Camera shake, slow motion and full screen switched, then the level restarted.
    const int SwitchedRows = 1 << 3 | 1 << 5 | 1 << 8;
    static readonly FuzzEvent[] MenuEvents = [new(3.3f, FuzzEventKind.Settings, 0, SwitchedRows), new(7.6f, FuzzEventKind.Restart, 0, 0)];

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_case_kept_as_a_replay_plays_back_in_the_game_as_it_was_played(string what, Func<FuzzCase, FuzzCase> vary)
    {
        var fuzzCase = vary(Find("bot-steers-under-a-menu.fuzz"));
        ReplayFile? replay = null;
        string? digest = null;
        var played = CasePlay.Play(fuzzCase, recorded: (recorded, hash) => (replay, digest) = (recorded, hash));

        using var again = new ReplaySimulation(ReplayFormat.Read("case.replay", Bytes(replay!)));
        while (again.Step()) { }
        Assert.Equal(played.frames, again.host.framesRun);
        Assert.True(digest == StateDigest.hex, what);
    }

    [Fact]
    public void Settings_and_a_restart_are_played_by_keys_on_the_menus_as_a_player_would()
    {
        var found = Find("bot-steers-under-a-menu.fuzz");
        var fuzzCase = found with { events = [.. found.events, .. MenuEvents] };
        var levels = new List<LevelWatch>();
        var settings = new List<PlayerSettings>();
        CasePlay.Play(fuzzCase, plant: (_, level) =>
        {
            if (level != null && !levels.Contains(level)) levels.Add(level);
            if (settings.Count == 0 || settings[^1] != PlayerSettings.current) settings.Add(PlayerSettings.current);
        });

        Assert.Equal(settings[0] with { cameraShake = false, slowMotion = false, fullScreen = true }, settings[^1]);
        // Restarted: a level left under way, before the round after the last.
        Assert.Contains(levels[..^1], level => level.startedAt != null && level.endedAt == null);
    }

    static byte[] Bytes(ReplayFile replay)
    {
        using var stream = new MemoryStream();
        ReplayFormat.Write(stream, replay);
        return stream.ToArray();
    }
}
