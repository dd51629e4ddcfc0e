/// <summary>A cell of a level's board: <c>x</c> counts columns from the left, <c>z</c> rows from the
/// row nearest the viewer, so a cell's tile centre lies at (x, 0, z) relative to the board's origin.</summary>
public readonly record struct GridPoint(int x, int z);
