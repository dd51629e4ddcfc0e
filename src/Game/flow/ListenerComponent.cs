/// <summary>
/// Base of every component that receives <see cref="GameEvent"/>s through methods tagged [ListenTo(...)].
/// Registered while enabled and active unless <c>ListenOnlyActive</c> is overridden to false.
/// </summary>
public abstract class ListenerComponent : EventListenerBehaviour
{
}
