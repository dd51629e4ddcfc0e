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

    /// <summary>Where the current runtime's messages go: a line each, written at once on the caller's thread. Set with no
    /// runtime running, it throws; read with none, it is standard error.</summary>
    public static Action<string> sink
    {
        get => Runtime.isRunning ? Runtime.State<Sink>().write : Console.Error.WriteLine;
        set => Runtime.State<Sink>().write = value;
    }

    /// <summary>Sends <paramref name="message"/> as it is: something the person running the game may want to know.</summary>
    public static void Info(string message) => sink(message);

    /// <summary>Sends <paramref name="message"/> after "warning: ": something went wrong and the game went on without it.</summary>
    public static void Warn(string message) => sink("warning: " + message);
}
