/// <summary>What a detector found at its spot: whether there is floor, and where (its own position when not).</summary>
public struct NeighborData
{
    public bool hasTiles;
    public Vector3 tilePos;

    public NeighborData(bool hasTiles, Vector3 tilePos)
    {
        this.hasTiles = hasTiles;
        this.tilePos = tilePos;
    }
}
