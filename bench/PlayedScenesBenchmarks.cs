using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using CsCheck;
using Stackslide.LevelGen;

namespace Stackslide.Bench;

/// <summary>
/// Real play, one frame an iteration: the game's scenes as <c>--headless --autoplay</c> plays them
/// (launcher, level loader, start panels, the bot's slides, clashes, end panels, Next and Retry and
/// the loads they cause) over the designed campaign, over levels of the fuzzer's generator, and over a
/// full 32 × 32 board with nine figures. Beside them the cleaned workload on the same 32 × 32 board
/// (figures sliding on their own in a level that never ends) as the baseline of what a play frame is.
/// Each frame is tallied by kind, so the table shows play apart from menus and level ends and from
/// loads. The cases run in this process so the tallies reach the table.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class PlayedScenesBenchmarks
{
    const int WarmFrames = 3000, GeneratedLevels = 12, GeneratedSeed = 30, MaxGeneratedSide = 32;

    sealed class Config : ManualConfig
    {
        public Config()
        {
            AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithInvocationCount(1).WithUnrollFactor(1)
                .WithIterationCount(20000).WithWarmupCount(1000).WithStrategy(RunStrategy.Monitoring).WithGcForce(false));
            AddColumn(BenchmarkDotNet.Columns.StatisticColumn.Median, new PercentileColumn(99));
            AddColumn(PlayedFrameColumn.All().ToArray());
        }
    }

    [Params("campaign", "generated", "open32")]
    public string levels = "";

    ScenePlay? play;
    HeadlessHost? cleaned;
    PlayedFrameTally? tally;

    public static string CaseName(string method, string? levels) => method + "/" + levels;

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
        play.ClearCounts();
        PlayedFrameTally.ofCase[CaseName(nameof(PlayedFrame), levels)] = tally = new PlayedFrameTally(play);
    }

    [GlobalSetup(Target = nameof(CleanedFrame))]
    public void SetupCleaned()
    {
        cleaned = new HeadlessHost();
        LevelPlay.Build(32, 9);
        cleaned.Step(WarmFrames);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        tally?.Close();
        play?.Dispose();
        cleaned?.Dispose();
    }

    [Benchmark]
    public void PlayedFrame() => tally!.Step();

    /// <summary>The cleaned workload is one board only, so its rows after the first repeat it.</summary>
    [Benchmark(Baseline = true)]
    public void CleanedFrame() => cleaned!.Step();

    static List<SceneEntry> Generated()
    {
        var gen = LevelGens.Level(MaxGeneratedSide);
        var pcg = new PCG(GeneratedSeed, GeneratedSeed);
        return Enumerable.Range(0, GeneratedLevels)
            .Select(i => ScenePlay.Level($"generated-{i}.level", gen.Generate(pcg, null, out _).ToText($"Generated {i + 1}")))
            .ToList();
    }
}
