namespace Stackslide.Fuzz;

/// <summary>
/// Every exception thrown on one thread, caught or not: a game that plays cleanly throws none. Runs
/// play side by side on several threads, so each watches its own.
/// </summary>
public sealed class ThreadExceptions : IDisposable
{
    readonly int thread = Environment.CurrentManagedThreadId;
    readonly List<Exception> thrown = [];

    public ThreadExceptions() => AppDomain.CurrentDomain.FirstChanceException += Note;

    public Exception? first => thrown.Count > 0 ? thrown[0] : null;

    /// <summary>Set while a tool of the fuzzer's own (a heap snapshot) runs on the thread, throwing and catching as it goes.</summary>
    public bool ignoring { get; set; }

    void Note(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
    {
        if (ignoring || Environment.CurrentManagedThreadId != thread || e.Exception is FuzzFault) return;
        lock (thrown) thrown.Add(e.Exception);
    }

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= Note;
}
