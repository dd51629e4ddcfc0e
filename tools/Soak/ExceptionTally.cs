namespace Stackslide.Soak;

/// <summary>Every exception thrown in the process, caught or not, by type, with the first message and
/// place of each: a game that plays cleanly throws none.</summary>
public sealed class ExceptionTally : IDisposable
{
    readonly Dictionary<string, (int count, string first)> byType = new();
    readonly object gate = new();

    public ExceptionTally() => AppDomain.CurrentDomain.FirstChanceException += Count;

    public int total { get; private set; }

    void Count(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
    {
        lock (gate)
        {
            total++;
            var type = e.Exception.GetType().FullName ?? "?";
            byType[type] = byType.TryGetValue(type, out var seen)
                ? (seen.count + 1, seen.first)
                : (1, e.Exception.Message + Environment.NewLine + Environment.StackTrace);
        }
    }

    public void Report(TextWriter output)
    {
        lock (gate)
            foreach (var (type, (count, first)) in byType)
                output.WriteLine($"  {count} x {type}: {first}");
    }

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= Count;
}
