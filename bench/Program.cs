using BenchmarkDotNet.Running;

namespace Stackslide.Bench;

// `dotnet run -c Release --project bench/Stackslide.Bench.csproj -- --filter '*'` runs every benchmark; pass a filter to pick one.
// `-- --window-board` runs the game's windowed board beside a bare raylib one instead (under xvfb-run without a display).
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WindowedBoardRun.Command) return WindowedBoardRun.Run(args);
        if (args.Length > 1 && args[0] == WindowedBoardRun.ChildCommand) return WindowedBoardRun.RunChild(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
