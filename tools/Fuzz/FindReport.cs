using System.Globalization;

namespace Stackslide.Fuzz;

/// <summary>
/// A failing case as the person fixing it needs it: the invariant and what was seen, the case file and
/// its level files written into a folder of their own, the command that replays the case exactly, the
/// game's replay of it, and, when the case is one level at the game's own frame rate with no events, the
/// game's own command line that plays it the same way.
/// </summary>
public static class FindReport
{
    /// <summary>Makes the case smaller by hand-made steps (<see cref="CaseTidy"/>) for a while, then writes it with the fault it shows then.</summary>
    public static void Tidy(FuzzCase fuzzCase, Exception fault, string? seed, FuzzOptions options, TextWriter output)
    {
        if (fault is FuzzFault { invariant: var invariant } && options.tidyMinutes > 0)
        {
            output.WriteLine($"found: {fault.Message}");
            output.WriteLine($"tidying the case for up to {options.tidyMinutes:0.#} min");
            // A smaller case that still fails mostly fails about as soon; one that plays on past that is taken as clean.
            var until = fault is FuzzFault { seconds: { } at } ? at * 2 + 10 : double.PositiveInfinity;
            var tidy = CaseTidy.Tidy(fuzzCase, invariant, TimeSpan.FromMinutes(options.tidyMinutes), c => FuzzCheck.FaultOf(c, until)?.invariant);
            if (tidy != fuzzCase && FuzzCheck.FaultOf(tidy) is { } again)
            {
                Write(tidy, again, seed, options.findsDirectory, output);
                return;
            }
        }
        Write(fuzzCase, fault, seed, options.findsDirectory, output);
    }

    public static void Write(FuzzCase fuzzCase, Exception fault, string? seed, string directory, TextWriter output)
    {
        var folder = Path.Combine(directory, "find-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var casePath = Path.Combine(folder, "case.fuzz");
        File.WriteAllText(casePath, fuzzCase.ToText());
        for (var i = 0; i < fuzzCase.levels.Count; i++) File.WriteAllText(Path.Combine(folder, FuzzCase.LevelName(i)), fuzzCase.levels[i]);

        output.WriteLine($"FIND: {fault.Message}");
        if (seed != null) output.WriteLine($"shrunk from CsCheck's case of seed {seed} (tools/fuzz --seed {seed} goes on shrinking from it):");
        output.WriteLine(fuzzCase.ToText().TrimEnd('\n'));
        output.WriteLine($"replay: tools/fuzz --replay {casePath}");
        var replayPath = Path.Combine(folder, "case.replay");
        ReplayFormat.Save(replayPath, Replay(fuzzCase, fault));
        output.WriteLine($"as the game's replay: dotnet run --project src/Game -- --headless --replay {replayPath}");
        if (PlainInGame(fuzzCase))
        {
            var frames = fault is FuzzFault { frame: { } frame } ? frame + 1 : 20000;
            output.WriteLine($"in the game: dotnet run --project src/Game -- --headless --bot-skill {fuzzCase.skill} --seed {fuzzCase.seed} " +
                $"--level-file {Path.Combine(folder, FuzzCase.LevelName(0))} --frames {frames}");
        }
    }

    /// <summary>
    /// The case played once more with the game's recording on, up to a little past its fault: its replay, for the
    /// game to play back. Every event goes through input, so the recorded input plays it all again.
    /// </summary>
    public static ReplayFile Replay(FuzzCase fuzzCase, Exception? fault = null)
    {
        ReplayFile? replay = null;
        var until = fault is FuzzFault { seconds: { } at } ? at + 1 : double.PositiveInfinity;
        try { CasePlay.Play(fuzzCase, until: until, recorded: (recorded, _) => replay = recorded); }
        catch (FuzzFault) { }
        return replay!;
    }

    /// <summary>What the game's own headless run can play: one level, 60 frames a second, nothing but steering.</summary>
    static bool PlainInGame(FuzzCase fuzzCase) =>
        fuzzCase.levels.Count == 1 && fuzzCase.frameLength == 1f / 60 && fuzzCase.jitter == 0 && fuzzCase.hitches.Count == 0 && fuzzCase.events.Count == 0;
}
