/// <summary>Starts what a test builds with these command-line settings, and puts the earlier ones back after.</summary>
public sealed class GameSettingsScope : IDisposable
{
    readonly GameSettings before = GameSettings.current;

    public GameSettingsScope(GameSettings settings) => GameSettings.current = settings;

    public void Dispose() => GameSettings.current = before;
}
