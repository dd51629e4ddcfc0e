/// <summary>
/// One or more downward probes at one spot next to a figure: is there floor, where, and which tile.
/// Probe 0 answers the plain questions; the others only count and reach further.
/// </summary>
public class TilesDetector : Behaviour
{
    static readonly Vector3 down = new(0, -1, 0);

    public RayCast[] rayCasts = Array.Empty<RayCast>();

    public NeighborData GetNeighbor() =>
        CastDown(rayCasts[0]) ? new NeighborData(true, rayCasts[0].hitPos) : new NeighborData(false, transform.position);

    /// <summary>The tile under probe 0, collected or not; none when the first thing below is not a tile.</summary>
    public SceneTile? GetNeighborTile() =>
        CastDown(rayCasts[0]) ? rayCasts[0].hitResult[0].collider!.GetComponent<SceneTile>() : null;

    public bool HasNeighbor() => CastDown(rayCasts[0]);

    public int GetNeighborCount()
    {
        int count = 0;
        foreach (var probe in rayCasts)
            if (CastDown(probe)) count++;
        return count;
    }

    /// <summary>The farthest probe's floor, if probe 0 finds floor at all.</summary>
    public NeighborData GetFar()
    {
        if (!HasNeighbor()) return new NeighborData(false, transform.position);
        for (int i = rayCasts.Length - 1; i >= 1; i--)
            if (CastDown(rayCasts[i])) return new NeighborData(true, rayCasts[i].hitPos);
        return new NeighborData(false, transform.position);
    }

    static bool CastDown(RayCast probe) => probe.Cast(probe.transform.position, down);
}
