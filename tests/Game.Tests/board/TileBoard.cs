/*
 * Creates the scene objects that the floor tests share: collected or uncollected tiles, downward
 * probes and a detector holding them. A HeadlessHost should exist before these are called, as the
 * tests do. Tile and Probe build single objects; Detector calls Probe once per given point and
 * keeps the order.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;
using Stackslide.Engine.Rendering;

/// <summary>Builds small boards: unit tiles on the tile layer with their top at y = 0, and probes above.</summary>
public static class TileBoard
{
    public const int tileLayer = 8;
    /// <summary>
    /// The layer number becomes one bit: 1 &lt;&lt; 8 = 256, which lets probes hit layer 8 alone.
    /// </summary>
    public const int tileMask = 1 << tileLayer;

    public static SceneTile Tile(int x, int z, Vector2? spawnDelayRange = null)
    {
        var go = new SceneObject($"tile {x},{z}") { layer = tileLayer };
        // With the box one unit high, a centre at -0.5 puts its top at exactly 0.
        go.transform.position = new Vector3(x, -0.5f, z);
        var tile = go.AddComponent<SceneTile>();
        tile.mainRenderer = go.AddComponent<MeshRenderer>();
        tile.mainCollider = go.AddComponent<BoxCollider>();
        if (spawnDelayRange is { } range) tile.spawnDelayRange = range;
        return tile;
    }

    public static RayCast Probe(Vector3 position, int mask = tileMask, int castCount = 2)
    {
        var go = new SceneObject("probe");
        go.transform.position = position;
        var probe = go.AddComponent<RayCast>();
        probe.layerMask = mask;
        probe.castCount = castCount;
        return probe;
    }

    /// <summary>A detector whose probes sit 0.6 above the floor at the given points.</summary>
    public static TilesDetector Detector(params Vector2[] probeCells)
    {
        // At least one cell is required, since the detector itself stands at cell 0. A cell's Y is
        // the world z, and array order becomes probe order, which GetFar depends on.
        var detector = new SceneObject("detector").AddComponent<TilesDetector>();
        detector.transform.position = new Vector3(probeCells[0].X, 0.6f, probeCells[0].Y);
        detector.rayCasts = probeCells.Select(c => Probe(new Vector3(c.X, 0.6f, c.Y))).ToArray();
        return detector;
    }
}
