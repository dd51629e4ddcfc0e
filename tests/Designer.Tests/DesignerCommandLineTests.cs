/*
 * Runs the designer in two ways: inside the test process through its entry point, to check usage
 * errors, and as a child process, to check how it reacts to an interrupt. The first way swaps the
 * process-wide error stream, which is why the class belongs to the collection that does not run in
 * parallel. The second gives the child its own temporary directory, so the folders of its runs can
 * be watched and counted from outside.
 */
using System.Diagnostics;

/// <summary>The designer's entry point, fed what a user might type, and the designer as a process of its own.</summary>
[Collection(nameof(ConsoleStreams))]
public sealed class DesignerCommandLineTests
{
    [Theory]
    [InlineData(new[] { "--simulate", "0" }, "--simulate: '0' is not a whole number from 1 to 10000")]
    // Far more runs than a table can use: refused before a run's result is kept anywhere.
    [InlineData(new[] { "--simulate", "2147483647" }, "--simulate: '2147483647' is not a whole number from 1 to 10000")]
    [InlineData(new[] { "--simulate", "3", "--bot-skill", "pro" }, "--bot-skill: 'pro' is not novice, casual, expert or a whole number from 0 to 100")]
    [InlineData(new[] { "--chart", "out.png" }, "nothing to do: add --simulate N or --generate")]
    [InlineData(new string[0], "nothing to do: add --simulate N or --generate")]
    [InlineData(new[] { "--simulate", "3", "--generate", "--out", "a.level" }, "--simulate and --generate: one at a time")]
    [InlineData(new[] { "--generate" }, "--generate needs --out FILE")]
    [InlineData(new[] { "--generate", "--out", "a.level", "--size", "2x9" }, "--size: '2x9' is not a board size like 9x7 (each side 3 to 48)")]
    [InlineData(new[] { "--generate", "--out", "a.level", "--size", "3x3", "--rivals", "9" }, "--rivals: '9' is not a whole number from 1 to 8")]
    [InlineData(new[] { "--generate", "--out", "a.level", "--difficulty", "brutal" }, "--difficulty: 'brutal' is not easy, normal, hard or a whole number from 0 to 100")]
    public void A_mistake_on_the_command_line_is_a_usage_error_with_exit_code_2(string[] args, string message)
    {
        // Console.Error belongs to the whole process, so the old writer is kept and put back in
        // the finally block even when the entry point throws.
        var errors = new StringWriter();
        var saved = Console.Error;
        Console.SetError(errors);
        int code;
        try
        {
            // The entry point is static, hence the null target, and takes one parameter, so the
            // string array is wrapped in an argument list of its own. An exception inside would
            // surface as a TargetInvocationException and fail the test rather than count as an
            // exit code.
            code = (int)typeof(BalanceSimulation).Assembly.EntryPoint!.Invoke(null, [args])!;
        }
        finally
        {
            Console.SetError(saved);
        }

        Assert.Equal((2, true), (code, errors.ToString().Contains("stackslide: " + message)));
    }

    [Fact]
    public async Task Ctrl_C_stops_the_simulation_and_leaves_no_run_s_temporary_folder_behind()
    {
        var temp = Directory.CreateTempSubdirectory("stackslide-designer-").FullName;
        try
        {
            // Under the dotnet command DOTNET_HOST_PATH names the running host; otherwise the one
            // on the PATH is used. On Unix, TMPDIR decides where the child puts its temporary
            // folders.
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["TMPDIR"] = temp },
            };
            // The largest count accepted, so that the simulation is still busy when the signal
            // comes.
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Stackslide.Designer.dll"), "--simulate", "10000" }) start.ArgumentList.Add(arg);
            using var designer = Process.Start(start)!;
            // Both pipes are read from the start. Left unread, a full pipe would block the child
            // and it could never exit.
            var output = designer.StandardOutput.ReadToEndAsync();
            var errors = designer.StandardError.ReadToEndAsync();
            string[] Folders() => Directory.GetDirectories(temp, "stackslide-host-*");

            // Interrupted while runs are in flight, each with its folder.
            var clock = Stopwatch.StartNew();
            while (Folders().Length == 0 && !designer.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60)) await Task.Delay(10);
            Assert.NotEmpty(Folders());
            using (var signal = Process.Start("kill", ["-INT", designer.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) signal.WaitForExit();

            // A child that ignores the signal fails the test after a minute instead of hanging it.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await designer.WaitForExitAsync(patience.Token);
            // 130 is the shell's convention for a process ended by SIGINT: 128 plus signal number
            // 2.
            Assert.Equal(130, designer.ExitCode);
            Assert.Empty(Folders());
            Assert.Equal("", await output);
            Assert.Contains("stackslide: stopped", await errors);
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }
}
