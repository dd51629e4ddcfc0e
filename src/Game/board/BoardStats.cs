/// <summary>What happened on the board in this run: clashes between figures that both carried pieces,
/// and tiles the human's figure collected, for balance simulations.</summary>
public static class BoardStats
{
    sealed class Counts
    {
        public int clashes, humanTiles;
    }

    static Counts counts => Runtime.State<Counts>();

    public static ref int clashes => ref counts.clashes;

    public static ref int humanTiles => ref counts.humanTiles;
}
