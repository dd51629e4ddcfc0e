using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using CsCheck;
using Stackslide.LevelGen;

namespace Stackslide.Bench;

/// <summary>
/// Real play in rounds of frames: the game's scenes as <c>--headless --autoplay</c> plays them
/// (launcher, level loader, start panels, the bot's slides, clashes, end panels, Next and Retry and
/// the loads they cause) over the designed campaign, over levels of the fuzzer's generator, and over a
/// full 32 × 32 board with nine figures. Beside them the cleaned workload on the same 32 × 32 board
/// (figures sliding on their own in a level that never ends) as the baseline of what a play frame is.
/// Each frame is tallied by kind, so the table shows play apart from menus and level ends and from
/// loads, and the play frames' median, 99th percentile and slowest come from the tally's own times: an
/// iteration is a round of <see cref="RoundFrames"/> frames, so the harness keeps a few dozen round
/// times rather than a sample per frame. The cases run in this process so the tallies reach the table.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class PlayedScenesBenchmarks
{
    const int WarmFrames = 3000, GeneratedLevels = 12, GeneratedSeed = 30, MaxGeneratedSide = 32;
    const int RoundFrames = 500, Rounds = 40, WarmRounds = 2;

    sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithInvocationCount(1).WithUnrollFactor(1)
                .WithIterationCount(Rounds).WithWarmupCount(WarmRounds).WithStrategy(RunStrategy.Monitoring).WithGcForce(false));
            AddColumn(FrameTimesColumn.Frames("Play"));
            AddColumn(PlayedFrameColumn.All().ToArray());
        }
    }

    [Params("campaign", "generated", "open32")]
    public string levels = "";

    ScenePlay? play;
    HeadlessHost? cleaned;
    PlayedFrameTally? tally;

    [GlobalSetup(Target = nameof(PlayedFrame))]
    public void SetupPlayed()
    {
        play = new ScenePlay(levels switch
        {
            "campaign" => ScenePlay.Designed(),
            "generated" => Generated(),
            _ => [ScenePlay.Level("open32.level", OpenBoard.Text(32))],
        });
        for (int i = 0; i < WarmFrames; i++) play.Step();
        Keep(nameof(PlayedFrame), play.Step);
    }

    [GlobalSetup(Target = nameof(CleanedFrame))]
    public void SetupCleaned()
    {
        cleaned = new HeadlessHost();
        LevelPlay.Build(32, 9);
        cleaned.Step(WarmFrames);
        var host = cleaned;
        Keep(nameof(CleanedFrame), () =>
        {
            host.Step();
            return FrameKind.Play;
        });
    }

    void Keep(string method, Func<FrameKind> step)
    {
        tally = new PlayedFrameTally(step, (Rounds + WarmRounds) * RoundFrames);
        string name = FrameTimes.CaseName(method, levels);
        PlayedFrameTally.ofCase[name] = tally;
        FrameTimes.ofCase[name] = tally.playTimes;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        tally?.Close();
        play?.Dispose();
        cleaned?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = RoundFrames)]
    public void PlayedFrame() => Round();

    /// <summary>The cleaned workload is one board only, so its rows after the first repeat it.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = RoundFrames)]
    public void CleanedFrame() => Round();

    void Round()
    {
        for (int i = 0; i < RoundFrames; i++) tally!.Step();
    }

    static List<SceneEntry> Generated()
    {
        var gen = LevelGens.Level(MaxGeneratedSide);
        var pcg = new PCG(GeneratedSeed, GeneratedSeed);
        return Enumerable.Range(0, GeneratedLevels)
            .Select(i => ScenePlay.Level($"generated-{i}.level", gen.Generate(pcg, null, out _).ToText($"Generated {i + 1}")))
            .ToList();
    }
}
