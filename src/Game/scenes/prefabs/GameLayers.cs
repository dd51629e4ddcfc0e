/// <summary>Physics layers of the board's objects; probes see only floor tiles.</summary>
public static class GameLayers
{
    public const int Tile = 8;
    public const int Figure = 9;
    public const int Piece = 10;

    public const int TileMask = 1 << Tile;
}
