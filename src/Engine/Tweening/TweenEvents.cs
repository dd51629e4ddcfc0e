using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// The tween engine's small event registry: listeners keyed by an event number, each tied to a scene
/// object. Dispatch calls them in slot order; a listener whose object is gone is dropped when met, and
/// its slot is taken by the next listener added, so listeners of unloaded scenes do not pile up waiting
/// for an event that never comes.
/// </summary>
internal sealed class TweenEvents
{
    struct Listener
    {
        public int eventId;
        public SceneObject? owner;
        public Action<TweenEvent>? callback;
    }

    Listener[] listeners = new Listener[16];
    int listenerCount;
    int dispatching;

    public void AddListener(int eventId, SceneObject? owner, Action<TweenEvent> callback)
    {
        // During a dispatch a new listener goes after every slot it visits, so it waits for the next one.
        int slot = dispatching > 0 ? listenerCount : 0;
        while (slot < listenerCount && listeners[slot].callback != null && listeners[slot].owner is not { isDestroyed: true }) slot++;
        if (slot == listenerCount)
        {
            if (listenerCount == listeners.Length) Array.Resize(ref listeners, listeners.Length * 2);
            listenerCount++;
        }
        listeners[slot] = new Listener { eventId = eventId, owner = owner, callback = callback };
    }

    /// <summary>Calls, now, every listener registered for <paramref name="eventId"/>; listeners added meanwhile wait for the next dispatch.</summary>
    public void Dispatch(int eventId, object? data)
    {
        int count = listenerCount;
        dispatching++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                ref Listener l = ref listeners[i];
                if (l.callback == null || l.eventId != eventId) continue;
                if (l.owner is { isDestroyed: true })
                {
                    l = default;
                    continue;
                }
                l.callback(new TweenEvent(eventId, data));
            }
        }
        finally
        {
            dispatching--;
        }
    }
}
