using Stackslide.Engine.Backends;
using Stackslide.Engine.Backends.Headless;

/// <summary>
/// Plays a replay again in a headless runtime of its own, on the calling thread, in a fresh temporary data
/// folder: the same frames the recorded run played, none of its objects. A thread that runs a game
/// already must hand this to another thread, since a thread runs one runtime at a time.
/// </summary>
public sealed class ReplaySimulation : IDisposable
{
    public ReplaySimulation(ReplayFile replay)
    {
        var settings = replay.run.Started(new GameSettings { headless = true }, null);
        TapePlayer? player = null;
        host = new HeadlessHost(new HostOptions
        {
            seed = replay.run.seed,
            scenes = replay.run.buildList,
            prepare = _ =>
            {
                GameSettings.current = settings;
                PlayerSettings.Apply();
                player = Replays.Play(replay);
            },
        });
        host.frameLengths = this.player = player!;
    }

    readonly TapePlayer player;

    /// <summary>Frames of the level being played back so far, counted as its tape counts them.</summary>
    public int frame => player.played;

    public HeadlessHost host { get; }

    /// <summary>Plays one frame; false once the replay has played its last.</summary>
    public bool Step() => !Replays.finished && host.Step();

    public void Dispose() => host.Dispose();
}
