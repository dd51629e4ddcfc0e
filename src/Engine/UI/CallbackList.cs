namespace Stackslide.Engine.UI;

/// <summary>
/// A list of parameterless callbacks invoked in the order they were added (a button's onClick, a
/// panel's custom callbacks). Listeners added or removed while it runs take effect from the next call.
/// </summary>
[Serializable]
public sealed class CallbackList
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();
    bool dirty;

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        foreach (var listener in snapshot) listener();
    }
}
