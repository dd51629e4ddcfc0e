namespace Stackslide.Engine.Core;

/// <summary>
/// Child lists of destroyed transforms that had made room for many children (a stack's column), kept for
/// the next transform that makes room for as many: each level builds its figures anew, and their columns'
/// lists would be made again, at the size of every piece the run holds, at each load.
/// </summary>
internal sealed class SpareChildLists
{
    /// <summary>Lists with room for fewer children than this are let go: they cost less than looking for one.</summary>
    public const int KeptFrom = 64;

    readonly List<List<Transform>> lists = new();

    public void Give(List<Transform> list)
    {
        list.Clear();
        lists.Add(list);
    }

    /// <summary>The smallest kept list with room for <paramref name="count"/>, or null when none has.</summary>
    public List<Transform>? Take(int count)
    {
        int best = -1;
        for (int i = 0; i < lists.Count; i++)
            if (lists[i].Capacity >= count && (best < 0 || lists[i].Capacity < lists[best].Capacity)) best = i;
        if (best < 0) return null;
        var taken = lists[best];
        lists[best] = lists[^1];
        lists.RemoveAt(lists.Count - 1);
        return taken;
    }
}
