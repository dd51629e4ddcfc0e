/// <summary>A level the run could not play, as the headless summary line carries it.</summary>
public sealed record LevelRefusal(string file, int line, int column, string reason)
{
    public static LevelRefusal From(LevelFileException error) => new(error.fileName, error.line, error.column, error.reason);

    public override string ToString() => $"{file}:{line}:{column}: {reason}";
}
