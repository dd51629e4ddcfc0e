/// <summary>A level as read from its file: the board, the overrides in file order, and the title shown
/// on the start panel.</summary>
public sealed record LevelFile(string name, string title, LevelBoard board, IReadOnlyList<LevelOverride> overrides);
