using Microsoft.Diagnostics.Runtime;

namespace Stackslide.Fuzz;

/// <summary>
/// What one frame allocated, by type: the heap is collected just before the frame and looked at in a
/// snapshot of the process after it, and every young object is counted (with the text of strings,
/// which usually names their maker). Slow, for a replay only; the snapshot's own start shows as a
/// little noise from the runtime's types.
/// </summary>
public sealed class AllocationProbe
{
    public readonly List<string> found = [];

    public void Around(Action frame, ThreadExceptions exceptions)
    {
        // An empty young generation, so that what it holds after the frame is the frame's (and the snapshot's own start).
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        frame();
        exceptions.ignoring = true;
        foreach (var group in YoungObjects().Where(o => !o.description.Contains("Microsoft.Diagnostics", StringComparison.Ordinal))
                     .GroupBy(o => o.description).OrderByDescending(g => g.Sum(o => (long)o.size)))
            found.Add($"{group.Count(),4} x {group.Sum(o => (long)o.size),6} bytes  {group.Key}");
        exceptions.ignoring = false;
    }

    /// <summary>The young objects, each described by its type (a string by its text) and by the types of the objects that hold it.</summary>
    static List<(ulong address, ulong size, string description)> YoungObjects()
    {
        using var target = DataTarget.CreateSnapshotAndAttach(Environment.ProcessId);
        using var runtime = target.ClrVersions[0].CreateRuntime();
        var young = new Dictionary<ulong, (ulong size, string type)>();
        foreach (var segment in runtime.Heap.Segments)
        foreach (var obj in segment.EnumerateObjects())
            if (segment.GetGeneration(obj.Address) == Generation.Generation0 && obj.Type is { } type)
                young[obj.Address] = (obj.Size, type.IsString ? $"string \"{Shorten(obj.AsString() ?? "")}\"" : type.Name ?? "?");
        var holders = new Dictionary<ulong, SortedSet<string>>();
        foreach (var obj in runtime.Heap.EnumerateObjects())
        {
            if (obj.Type is not { } type) continue;
            foreach (var reference in obj.EnumerateReferenceAddresses())
                if (young.ContainsKey(reference) && reference != obj.Address)
                    (holders.TryGetValue(reference, out var set) ? set : holders[reference] = []).Add(type.Name ?? "?");
        }
        return young.Select(o => (o.Key, o.Value.size,
            o.Value.type + (holders.TryGetValue(o.Key, out var by) ? "  held by " + string.Join(", ", by) : ""))).ToList();
    }

    static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "…";
}
