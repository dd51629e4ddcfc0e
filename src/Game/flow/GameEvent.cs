/// <summary>The global moments of the game, dispatched to the [ListenTo] methods of listener components.</summary>
public enum GameEvent
{
    CountDownStart = 0,
    CountDownEnd = 1,
    LevelStart = 2,
    LevelFail = 3,
    LevelComplete = 4,
    TilesRefresh = 5,
}
