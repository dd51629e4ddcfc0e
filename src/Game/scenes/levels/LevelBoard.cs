/// <summary>The board of a level as its file draws it: which cells hold a floor tile, and where the
/// figures and check points start. Every start and check point lies on a tile.</summary>
public sealed class LevelBoard
{
    readonly bool[] tiles;

    public LevelBoard(int width, int depth, bool[] tiles, GridPoint humanStart,
        IReadOnlyList<RivalStart> rivalStarts, IReadOnlyList<GridPoint> checkPoints)
    {
        if (tiles.Length != width * depth) throw new ArgumentException("one flag per cell expected", nameof(tiles));
        this.width = width;
        this.depth = depth;
        this.tiles = tiles;
        this.humanStart = humanStart;
        this.rivalStarts = rivalStarts;
        this.checkPoints = checkPoints;
        for (var i = 0; i < tiles.Length; i++)
            if (tiles[i]) tileCount++;
    }

    public int width { get; }
    public int depth { get; }
    public int tileCount { get; }
    public GridPoint humanStart { get; }
    /// <summary>Ordered by player index, 2 first.</summary>
    public IReadOnlyList<RivalStart> rivalStarts { get; }
    public IReadOnlyList<GridPoint> checkPoints { get; }

    public bool HasTile(int x, int z) => x >= 0 && x < width && z >= 0 && z < depth && tiles[z * width + x];

    public bool HasTile(GridPoint cell) => HasTile(cell.x, cell.z);
}
