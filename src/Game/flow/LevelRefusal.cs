/// <summary>A level the run could not play, as the headless summary line carries it.</summary>
public sealed record LevelRefusal(string file, int line, int column, string reason)
{
    public static LevelRefusal From(LevelFileException error) => new(error.fileName, error.line, error.column, error.reason);

    // A file that cannot be read at all has no line to point at.
    public override string ToString() => line == 0 ? $"{file}: {reason}" : $"{file}:{line}:{column}: {reason}";
}
