/*
 * Turns a case file into a printed verdict and an exit code: 0 when the check passes, 1 when it
 * throws a fault, 2 when the file cannot be read or parsed. A fault goes to FindReport.Tidy if
 * tidying has time and the replay is not verbose; otherwise it is printed as it came.
 */
namespace Stackslide.Fuzz;

/// <summary>Plays one case file as a fuzz run checks it: first cold, then warm and measured.</summary>
public static class FuzzReplay
{
    public static int Run(string path, bool verbose, FuzzOptions options, TextWriter output)
    {
        FuzzCase fuzzCase;
        try
        {
            fuzzCase = FuzzCase.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            output.WriteLine($"fuzz: {path}: {e.Message}");
            return 2;
        }
        var tally = new FuzzTally();
        try
        {
            // The known set is left empty, so a fault listed in options.known still fails a
            // replay.
            new FuzzCheck(tally, new HashSet<string>(), verbose ? output : null).Check(fuzzCase);
        }
        catch (FuzzFault fault) when (options.tidyMinutes > 0 && !verbose)
        {
            FindReport.Tidy(fuzzCase, fault, null, options, output);
            output.WriteLine("verdict: FAIL");
            return 1;
        }
        catch (FuzzFault fault)
        {
            output.WriteLine($"FIND: {fault.Message}");
            if (fault.invariant == Invariant.Allocation && fault.frame is { } frame)
            {
                var probe = new AllocationProbe();
                // This play only warms the process, so the probed second play shows what the frame
                // allocates when warm, as in the measured play that raised the fault.
                CasePlay.Play(fuzzCase);
                CasePlay.Play(fuzzCase, probe: (frame, probe));
                output.WriteLine($"what frame {frame} allocated, warm:");
                foreach (var line in probe.found) output.WriteLine("  " + line);
            }
            output.WriteLine("verdict: FAIL");
            return 1;
        }
        output.WriteLine(tally);
        output.WriteLine("verdict: PASS");
        return 0;
    }
}
