namespace Stackslide.Engine.Core;

/// <summary>
/// The behaviours visited for one callback. Removal during a visit leaves a hole that is closed after
/// the visit; additions are appended and visited in the same pass only once they have started.
/// </summary>
internal sealed class BehaviourList
{
    readonly int slot;
    Behaviour?[] items = new Behaviour?[64];
    int count;
    int holes;
    int visiting;

    public BehaviourList(int slot) => this.slot = slot;

    public int liveCount => count - holes;

    public void Add(Behaviour b)
    {
        if (b.listSlots[slot] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        b.listSlots[slot] = count;
        items[count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int index = b.listSlots[slot];
        if (index < 0) return;
        b.listSlots[slot] = -1;
        items[index] = null;
        holes++;
        if (visiting == 0) Compact();
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++)
            if (items[i] is { } b) b.listSlots[slot] = -1;
        Array.Clear(items, 0, count);
        count = holes = 0;
    }

    public void Visit(Action<Behaviour> call)
    {
        visiting++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var b = items[i];
                if (b is { started: true, live: true }) call(b);
            }
        }
        finally
        {
            visiting--;
            if (visiting == 0 && holes > 0) Compact();
        }
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var b = items[read];
            if (b == null) continue;
            b.listSlots[slot] = write;
            items[write++] = b;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
