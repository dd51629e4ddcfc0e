namespace Stackslide.Engine.UI;

/// <summary>
/// A list of parameterless callbacks invoked in the order they were added (a button's onClick, a
/// panel's custom callbacks). Listeners added or removed while it runs take effect from the next call.
/// </summary>
[Serializable]
public sealed class CallbackList
{
    readonly List<Action> listeners = new();
    // Taken as the list changes (a button is wired as its scene is built), not at the next call: a button's
    // first press in play makes nothing. A call already running keeps the snapshot it started with.
    Action[] snapshot = Array.Empty<Action>();

    /// <summary>Listeners added and not removed; one added twice counts twice.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>
    /// Adds <paramref name="listener"/> to the end; adding one twice makes it run twice. A null listener is refused
    /// here, where the caller can be found, rather than when the list runs.
    /// </summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        snapshot = listeners.ToArray();
    }

    /// <summary>Removes the first occurrence of <paramref name="listener"/>; one never added is ignored.</summary>
    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) snapshot = listeners.ToArray();
    }

    /// <summary>Removes every listener; a call already running finishes with the ones it started with.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        snapshot = Array.Empty<Action>();
    }

    /// <summary>
    /// Runs the listeners in the order they were added, on the caller's thread. A listener that throws stops the ones
    /// after it. Allocates nothing.
    /// </summary>
    public void Invoke()
    {
        foreach (var listener in snapshot) listener();
    }
}
