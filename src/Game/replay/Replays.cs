using System.Text.Json;

/// <summary>
/// Records every level a run plays and plays a replay back. Recording: the run's input passes through a
/// <see cref="TapeRecorder"/>, and each level build (<see cref="BeginLevel"/>) closes the level before it
/// (kept on the <see cref="ReplayShelf"/>, and for <c>--record</c> in the run's replay) and opens the next,
/// from the engine's moment at its build. Playing: every frame's length and input come from a
/// <see cref="TapePlayer"/>, and each level build takes the replay's next level: its moment, its settings, its
/// text in place of the file's. A run that plays the same input from the same moment plays the same frames.
/// </summary>
public static class Replays
{
    sealed class Slot
    {
        public ReplayRun? run;
        public TapeRecorder? recorder;
        public InputTape? tape;
        public ReplayLevel? open;
        public bool keepAll, shelve;
        public readonly List<ReplayLevel> done = new();
        public TapePlayer? player;
        public readonly Queue<ReplayLevel> toPlay = new();
        public ReplayLevel? playing;
    }

    static Slot slot => Runtime.State<Slot>();

    /// <summary>Records from now on: every level onto the shelf when <paramref name="shelve"/>, all of them for the run's file when <paramref name="keepAll"/>.</summary>
    public static void Record(ReplayRun run, bool keepAll, bool shelve)
    {
        var s = slot;
        s.run = run;
        s.keepAll = keepAll;
        s.shelve = shelve;
        s.tape ??= new InputTape();
        s.recorder = new TapeRecorder(Runtime.current.inputSource);
        Runtime.current.inputSource = s.recorder;
    }

    /// <summary>Plays <paramref name="replay"/>'s levels in order, from the saved level and window size it began with; the
    /// player it returns also gives the host its frame lengths. Called as the runtime is prepared, before scene 0.</summary>
    public static TapePlayer Play(ReplayFile replay)
    {
        var s = slot;
        s.run = replay.run;
        LevelLoader.level = replay.run.progress;
        (Screen.width, Screen.height) = (replay.run.width, replay.run.height);
        s.player = new TapePlayer();
        foreach (var level in replay.levels) s.toPlay.Enqueue(level);
        // The frame before the first level sees its starting input held, as the recorded run's did.
        if (replay.levels.Count > 0) s.player.Cue(replay.levels[0].input, replay.levels[0].frames);
        Runtime.current.inputSource = s.player;
        return s.player;
    }

    /// <summary>A replay being played has played its last level to its last frame (at once for one of no levels).</summary>
    public static bool finished => slot is { player: { } player } s && s.toPlay.Count == 0 && (player.done || s.playing == null);

    /// <summary>
    /// Called as a level file's scene is built, before anything of it exists: the level's text, from the
    /// replay being played, else <paramref name="text"/> or what <paramref name="path"/> holds (a file that
    /// cannot be read throws its <see cref="LevelFileException"/>).
    /// </summary>
    public static string BeginLevel(string path, string? text = null)
    {
        var s = slot;
        if (s.player != null && s.toPlay.TryDequeue(out var next))
        {
            Runtime.current.Resume(next.moment);
            var settings = JsonSerializer.Deserialize<PlayerSettings>(next.settings);
            if (settings != null && settings != PlayerSettings.current) PlayerSettings.current = settings;
            s.player.Cue(next.input, next.frames);
            s.player.Roll();
            s.playing = next;
            return next.text;
        }
        text ??= LevelFileText.Read(path);
        if (s.recorder == null || s.tape == null) return text;
        EndLevel();
        s.open = new ReplayLevel(Path.GetFileNameWithoutExtension(path), LevelLoader.levelNumber, text, Runtime.current.TakeMoment(),
            JsonSerializer.Serialize(PlayerSettings.current), 0, []);
        s.recorder.Start(s.tape);
        return text;
    }

    /// <summary>Frames of the level being recorded or played back so far, the one running now included.</summary>
    public static int framesSoFar => slot switch
    {
        { player: { } player, playing: not null } => player.played,
        { tape: { } tape, open: not null } => tape.frameCount,
        _ => 0,
    };

    /// <summary>
    /// The level being played so far, as a replay of its own: the recording up to now, or the level being played
    /// back (whole: what it holds past now is simply not reached by one who stops here); null when there is none.
    /// </summary>
    public static ReplayFile? levelSoFar => slot switch
    {
        { player: not null, playing: { } playing, run: { } run } => Alone(run, playing),
        { open: { } open, tape: { } tape, run: { } run } => Alone(run, open with { frames = tape.frameCount, input = tape.ToArray() }),
        _ => null,
    };

    // A level replayed alone opens as the saved level it was, so the launcher loads its own scene and its number shows.
    static ReplayFile Alone(ReplayRun run, ReplayLevel level) =>
        new(GameVersion.text, run with { progress = level.number, level = null }, [level]);

    /// <summary>Closes the level being recorded: onto the shelf, and kept for the run's file.</summary>
    public static void EndLevel()
    {
        var s = slot;
        if (s.open == null || levelSoFar is not { } level) return;
        s.open = null;
        s.recorder?.Stop();
        if (s.keepAll) s.done.Add(level.levels[0]);
        if (s.shelve && level.levels[0].frames > 0) ReplayShelf.Keep(level, level.levels[0].scene);
    }

    /// <summary>Ends the recording; the run's replay of every level, or null when it was not asked for.</summary>
    public static ReplayFile? EndRun()
    {
        EndLevel();
        var s = slot;
        return s.keepAll && s.run != null ? new ReplayFile(GameVersion.text, s.run, s.done.ToArray()) : null;
    }
}
