namespace Stackslide.Engine.Core;

/// <summary>
/// The engine's few messages to the person running the game (a moved-aside save file, a missing sound
/// device). Each runtime has its own <see cref="sink"/> (standard error unless its options or a test
/// swap it); a message sent with no runtime running goes to standard error.
/// </summary>
public static class EngineLog
{
    sealed class Sink
    {
        public Action<string> write = Console.Error.WriteLine;
    }

    public static Action<string> sink
    {
        get => Runtime.isRunning ? Runtime.State<Sink>().write : Console.Error.WriteLine;
        set => Runtime.State<Sink>().write = value;
    }

    public static void Info(string message) => sink(message);

    public static void Warn(string message) => sink("warning: " + message);
}
