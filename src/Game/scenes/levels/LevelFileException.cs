/// <summary>A level file (or the build list) that cannot be played: where it went wrong and why.
/// <see cref="line"/> and <see cref="column"/> count from 1; column 0 means the whole line.</summary>
public sealed class LevelFileException(string fileName, int line, int column, string reason)
    : Exception($"{fileName}:{line}:{column}: {reason}")
{
    public string fileName { get; } = fileName;
    public int line { get; } = line;
    public int column { get; } = column;
    public string reason { get; } = reason;
}
