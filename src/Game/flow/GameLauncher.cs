/// <summary>The launcher scene's persistent object; the first one wins and survives every load.</summary>
public sealed class GameLauncher : PersistentSingleton<GameLauncher>
{
}
