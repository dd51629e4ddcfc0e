using System.Reflection;

/// <summary>The game's version, set once for the whole build and carried by the assembly; the command
/// line's --version prints the same.</summary>
public static class GameVersion
{
    public static string text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
