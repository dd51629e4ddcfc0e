/// <summary>A replay file the game will not play, with the file's name and why.</summary>
public sealed class ReplayFileException(string file, string reason) : Exception($"{file}: {reason}")
{
    public string file { get; } = file;
    public string reason { get; } = reason;
}
