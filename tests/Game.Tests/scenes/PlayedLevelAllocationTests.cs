using CsCheck;
using Stackslide.Engine.Core;
using Stackslide.LevelGen;

/// <summary>
/// Levels played as <c>--headless --autoplay</c> plays them, through the game's scenes with the bot (start
/// panel, slides, clashes, drains, the level's end, the reload), allocate nothing in the frames of a kind
/// once warm: a round is one level played from the start of its play to the start of the next.
/// </summary>
public class PlayedLevelAllocationTests
{
    const int MostRoundFrames = 20000;

    /// <summary>Every designed level, a generated one and the full board, each for every kind of frame held at 0 B.</summary>
    public static TheoryData<string, FrameKind> Cases()
    {
        var cases = new TheoryData<string, FrameKind>();
        foreach (var level in ScenePlay.Designed().Select(entry => entry.name).Append(Generated).Append(Open32))
            foreach (var kind in HeldKinds) cases.Add(level, kind);
        return cases;
    }

    // The kinds of frame held at 0 B so far: another joins the table by its name here.
    static readonly FrameKind[] HeldKinds = [FrameKind.Play, FrameKind.Menu];

    const int MenuWarmRounds = 10;

    // A full 32 × 32 board with nine figures: the most a frame of play holds.
    const string Open32 = "open 32 × 32";

    // The sixth level the fuzzer's generator draws from this seed, as the played benchmarks draw them: one that
    // ends, so its rounds come round (some the generator draws never end, their stacks growing without bound).
    const string Generated = "generated 6 of seed 30";
    const int GeneratedSeed = 30, GeneratedIndex = 5;

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWarmLevelAllocatesNothingInItsFrames(string level, FrameKind kind)
    {
        using var play = new ScenePlay([Entry(level)]);
        long largest = 0;
        void Round()
        {
            largest = 0;
            bool left = false;
            for (int frame = 0; frame < MostRoundFrames; frame++)
            {
                long before = play.BytesOf(kind);
                var played = play.Step();
                largest = Math.Max(largest, play.BytesOf(kind) - before);
                if (played != FrameKind.Play) left = true;
                else if (left) return;
            }
            Assert.Fail($"{level} did not come round to its play again in {MostRoundFrames} frames");
        }

        // To the start of the first play, so that every round after it is a whole one. A level's ends are warm
        // only once they have met their firsts (a win, a loss, the biggest burst of pieces yet), which takes
        // whole rounds of their own.
        for (int warm = kind == FrameKind.Menu ? MenuWarmRounds : 1; warm > 0; warm--) Round();
        long fewest = Allocations.OfSteady(Round, () => play.BytesOf(kind));

        Assert.True(fewest == 0, $"{level}: its {kind} frames allocated {fewest} B in its cleanest round; in the last round the largest allocated {largest} B");
    }

    static SceneEntry Entry(string level) => level switch
    {
        Open32 => ScenePlay.Level("open32.level", OpenBoard.Text(32)),
        Generated => ScenePlay.Level("generated.level", GeneratedText()),
        _ => ScenePlay.Designed().Single(entry => entry.name == level),
    };

    static string GeneratedText()
    {
        var generator = LevelGens.Level(32);
        var pcg = new PCG(GeneratedSeed, GeneratedSeed);
        for (int i = 0; i < GeneratedIndex; i++) generator.Generate(pcg, null, out _);
        return generator.Generate(pcg, null, out _).ToText(Generated);
    }
}
