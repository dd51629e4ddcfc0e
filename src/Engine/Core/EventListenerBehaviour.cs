namespace Stackslide.Engine.Core;

/// <summary>
/// A behaviour whose [ListenTo] methods receive dispatched events: while it is enabled and its object
/// active, or, when <see cref="listenOnlyActive"/> is false, from its creation to its destruction.
/// </summary>
public abstract class EventListenerBehaviour : Behaviour
{
    [NonSerialized] internal EventDispatcher.Binding[]? bindings;

    /// <summary>Override to return false for a listener that hears events while disabled or inactive too, from its Awake
    /// to its destruction. Read when the listener awakes and as it goes live or not: it must not change.</summary>
    public virtual bool listenOnlyActive => true;

    internal override void InvokeAwake()
    {
        if (!listenOnlyActive) EventDispatcher.Register(this);
        base.InvokeAwake();
    }

    internal override void OnLiveChanged(bool isLive)
    {
        if (!listenOnlyActive) return;
        if (isLive) EventDispatcher.Register(this);
        else EventDispatcher.Unregister(this);
    }

    internal override void InvokeDestroy()
    {
        EventDispatcher.Unregister(this);
        base.InvokeDestroy();
    }
}
