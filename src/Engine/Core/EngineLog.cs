namespace Stackslide.Engine.Core;

/// <summary>
/// The engine's few messages to the person running the game (a moved-aside save file, a missing sound
/// device). Tests swap <see cref="sink"/> to read them.
/// </summary>
public static class EngineLog
{
    public static Action<string> sink = Console.Error.WriteLine;

    public static void Info(string message) => sink(message);

    public static void Warn(string message) => sink("warning: " + message);
}
