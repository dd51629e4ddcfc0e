namespace Stackslide.LevelGen;

/// <summary>A cell of a board: x runs left to right, z from the near edge (0) to the far one.</summary>
public readonly record struct BoardCell(int x, int z);
