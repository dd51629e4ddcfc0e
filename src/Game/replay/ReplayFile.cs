/// <summary>
/// A replay: the game's version that made it, how the run was started, and the levels it played in order.
/// <see cref="ReplayFormat"/> writes and reads it; <see cref="Replays"/> records and plays it.
/// </summary>
public sealed record ReplayFile(string version, ReplayRun run, IReadOnlyList<ReplayLevel> levels);
