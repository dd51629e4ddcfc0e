using BenchmarkDotNet.Running;

namespace Stackslide.Bench;

// `dotnet run -c Release --project bench/Stackslide.Bench.csproj -- --filter '*'` runs every benchmark; pass a filter to pick one.
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
