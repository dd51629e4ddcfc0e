using CsCheck;
using Stackslide.LevelGen;

namespace Stackslide.Fuzz;

/// <summary>
/// Generates whole runs: one to three levels, then what the player does, the frame lengths, the bot's
/// skill and the seed. Each part shrinks toward the plainest run: one small level, no event, no hitch,
/// 60 frames a second, the lowest skill, seed 1.
/// </summary>
public static class FuzzCaseGen
{
    public const int MaxLevels = 3, MaxHitches = 4, MaxEvents = 6;

    /// <summary>Frame lengths, the usual first: 60, 30, 144, 240, 20, 10 and 4 frames a second.</summary>
    public static readonly float[] frameLengths = [1f / 60, 1f / 30, 1f / 144, FuzzCase.MinFrame, 1f / 20, 1f / 10, FuzzCase.MaxFrame];

    /// <summary>How far each frame may stray from the base length, as a share of it.</summary>
    public static readonly float[] jitters = [0, 0.25f, 0.5f, 0.9f];

    /// <summary>Hitches past the engine's cap on one frame (a third of a second) are cut to it.</summary>
    public static readonly float[] hitchLengths = [0.25f, 0.5f, 1, 2];

    public static Gen<FuzzCase> Case(int maxSide = LevelGens.MaxSide) =>
        from levels in LevelGens.Level(maxSide).Array[1, MaxLevels]
        from events in Event.Array[0, MaxEvents]
        from hitches in HitchGen.Array[0, MaxHitches]
        from frame in Gen.Int[0, frameLengths.Length - 1]
        from jitter in Gen.Int[0, jitters.Length - 1]
        from skill in Gen.Int[0, BotSkill.Highest]
        from seed in Gen.Int[1, 1_000_000]
        select new FuzzCase(
            levels.Select((level, i) => level.ToText($"Fuzz {i + 1}")).ToList(),
            skill, seed, frameLengths[frame], jitters[jitter],
            hitches.OrderBy(h => h.at).ToList(), events.OrderBy(e => e.at).ToList());

    // Tenths of a second, so that a case file's times read as they were drawn.
    static readonly Gen<Hitch> HitchGen =
        Gen.Select(Gen.Int[0, 900], Gen.Int[0, hitchLengths.Length - 1], (at, length) => new Hitch(at / 10f, hitchLengths[length]));

    static readonly Gen<FuzzEvent> Event =
        Gen.Select(Gen.Int[0, 900], Gen.Enum<FuzzEventKind>(), Gen.Int[1, 50], Gen.Int[1, (1 << SettingsScreen.rows.Length) - 1],
            (at, kind, length, rows) => new FuzzEvent(at / 10f, kind, length / 10f, kind == FuzzEventKind.Settings ? rows : 0));
}
