/*
 * Appends level start, complete and fail events to one list and keeps repeats, so tests can check
 * order and count together.
 */
using Stackslide.Engine.Core;

/// <summary>Records the level events it hears, in order.</summary>
public sealed class EventProbe : ListenerComponent
{
    public readonly List<GameEvent> heard = new();

    [ListenTo(GameEvent.LevelStart)]
    private void OnStart() => heard.Add(GameEvent.LevelStart);

    [ListenTo(GameEvent.LevelComplete)]
    private void OnComplete() => heard.Add(GameEvent.LevelComplete);

    [ListenTo(GameEvent.LevelFail)]
    private void OnFail() => heard.Add(GameEvent.LevelFail);
}
