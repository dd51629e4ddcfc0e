using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// GPU copies of engine assets, each stamped with the asset version it was made from and the last frame
/// it was used in; copies not used for a while are released, so assets made per level do not pile up
/// over many loads.
/// </summary>
internal abstract class GpuCache<TAsset, TGpu> : IDisposable where TAsset : class
{
    readonly Dictionary<TAsset, (TGpu gpu, int version, int lastUsed)> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TAsset> idle = new();

    protected abstract void Unload(TGpu gpu);

    /// <summary>What becomes of a copy let go while the cache lives on: unloaded, unless the cache keeps it for reuse.</summary>
    protected virtual void Retire(TGpu gpu) => Unload(gpu);

    /// <summary>The copy made from <paramref name="version"/>, marked used in <paramref name="frame"/>; false when there is none.</summary>
    protected bool TryGetCurrent(TAsset asset, int version, int frame, out TGpu gpu)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, asset);
        if (Unsafe.IsNullRef(ref entry) || entry.version != version)
        {
            gpu = default!;
            return false;
        }
        entry.lastUsed = frame;
        gpu = entry.gpu;
        return true;
    }

    /// <summary>The copy kept for the asset whatever its version, to be reused or released by the caller.</summary>
    protected bool TryGetStale(TAsset asset, out TGpu gpu)
    {
        bool found = entries.TryGetValue(asset, out var entry);
        gpu = entry.gpu;
        return found;
    }

    protected void Store(TAsset asset, TGpu gpu, int version, int frame) => entries[asset] = (gpu, version, frame);

    protected void Release(TAsset asset)
    {
        if (entries.Remove(asset, out var entry)) Retire(entry.gpu);
    }

    /// <summary>Whether the asset has nothing to draw now, so its copy may go to another at once.</summary>
    protected virtual bool Gone(TAsset asset) => false;

    /// <summary>Releases the copies of assets not used in the last <paramref name="frames"/> frames, and of those gone.</summary>
    public void Evict(int now, int frames)
    {
        idle.Clear();
        foreach (var pair in entries)
            if (now - pair.Value.lastUsed > frames || Gone(pair.Key)) idle.Add(pair.Key);
        foreach (var asset in idle) Release(asset);
    }

    public virtual void Dispose()
    {
        foreach (var entry in entries.Values) Unload(entry.gpu);
        entries.Clear();
    }
}
