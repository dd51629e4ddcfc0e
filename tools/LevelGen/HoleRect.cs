namespace Stackslide.LevelGen;

/// <summary>A rectangle of holes; the parts that fall outside the board are ignored.</summary>
public readonly record struct HoleRect(int x, int z, int width, int depth)
{
    public bool Covers(int cellX, int cellZ) => cellX >= x && cellX < x + width && cellZ >= z && cellZ < z + depth;
}
