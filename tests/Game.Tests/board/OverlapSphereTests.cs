/*
 * Checks how many tiles of a 5 by 5 board the probe finds around the middle one, given a radius
 * and a buffer size.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using static TileBoard;

public class OverlapSphereTests
{
    [Theory]
    [InlineData(0.4f, 20, 1)]
    [InlineData(0.7f, 20, 5)]
    [InlineData(1.2f, 20, 9)]
    [InlineData(1.2f, 3, 3)]
    [InlineData(0.05f, 20, 0)]
    public void The_probe_counts_the_tiles_within_its_radius_up_to_its_buffer(float radius, int resultMax, int expected)
    {
        using var host = new HeadlessHost();
        for (int x = -2; x <= 2; x++)
            for (int z = -2; z <= 2; z++)
                Tile(x, z);
        var probe = new SceneObject("probe").AddComponent<OverlapSphere>();
        // From 0.3 above the middle tile, 0.7 reaches that tile and its four side neighbours (5),
        // and 1.2 the 3 by 3 block (9), of which a buffer of 3 keeps 3.
        probe.transform.position = new Vector3(0, 0.3f, 0);
        probe.layerMask = tileMask;
        probe.resultMax = resultMax;
        host.Step();

        Assert.Equal(expected > 0, probe.Overlap(radius));

        Assert.Equal(radius, probe.radius);
        Assert.Equal(expected, probe.overlapCount);
        Assert.Equal(expected > 0, probe.hasOverlaped);
        Assert.Equal(resultMax, probe.hitResult.Length);
    }
}
