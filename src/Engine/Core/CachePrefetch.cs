using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Stackslide.Engine.Core;

/// <summary>
/// Asks the processor to start loading memory that a walk reaches a few items later. A frame that starts with
/// caches full of other data otherwise waits on each item of a long walk in turn: the work of one item fills the
/// processor's window before the next item's loads can start.
/// </summary>
internal static class CachePrefetch
{
    /// <summary>The memory of <paramref name="value"/> (a field or an array element of up to a cache line): a hint only, it changes nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Of<T>(ref T value)
    {
        if (!Sse.IsSupported) return;
        // An object may move after its address is taken; a hint to a stale address costs nothing but the hint.
        byte* start = (byte*)Unsafe.AsPointer(ref value);
        Sse.Prefetch0(start);
        Sse.Prefetch0(start + Unsafe.SizeOf<T>() - 1);
    }

    /// <summary>The cache line that holds the start of <paramref name="value"/>: enough for a small field.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Line<T>(ref T value)
    {
        if (Sse.IsSupported) Sse.Prefetch0(Unsafe.AsPointer(ref value));
    }
}
