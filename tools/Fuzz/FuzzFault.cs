namespace Stackslide.Fuzz;

/// <summary>An invariant of play that did not hold: which one, what was seen, and at which frame of the run.</summary>
public sealed class FuzzFault(string invariant, string detail, int? frame = null, double? seconds = null)
    : Exception($"{invariant}: {detail}" + (frame is { } f ? $" (frame {f}" + (seconds is { } s ? $", {s:0.00} s of real time into the run)" : ")") : ""))
{
    public string invariant { get; } = invariant;
    public string detail { get; } = detail;
    public int? frame { get; } = frame;
    public double? seconds { get; } = seconds;

    public FuzzFault At(int atFrame, double atSeconds) => frame != null ? this : new FuzzFault(invariant, detail, atFrame, atSeconds);
}
