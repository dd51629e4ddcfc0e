/*
 * Bursts a six-piece stack in a headless level and checks the pieces' spins, their spacing, their
 * common direction and the puff.
 */
using Stackslide.Engine.Physics;

public class StackBurstTests
{
    [Fact]
    public void Burst_pieces_tumble_each_on_its_own_spin_and_fly_apart_out_of_a_puff()
    {
        using var level = new LevelFixture("H....\n....2");
        var stack = level.human.stack;
        stack.AddPieces(6);
        level.host.Step();
        // ToList takes a copy, so the six pieces stay reachable whatever the burst does to
        // stackList.
        var pieces = stack.stackList.ToList();

        stack.ExplodePieces(6, Vector3.UnitX);
        level.host.Step();
        var spins = pieces.Select(p => p.sceneObject.GetComponent<Rigidbody>()!.angularVelocity).ToList();
        level.host.Run(0.3f);

        Assert.All(spins, s => Assert.True(s.Length() > 1, $"spins at {s}"));
        // Spins are compared rounded to two decimals, so two pieces with practically the same spin
        // lower the distinct count and fail.
        Assert.Equal(spins.Count, spins.Select(s => (MathF.Round(s.X, 2), MathF.Round(s.Y, 2), MathF.Round(s.Z, 2))).Distinct().Count());
        // Pairs a piece only with later ones; measuring a piece against itself would make the
        // minimum 0.
        var nearest = pieces.SelectMany((a, i) => pieces.Skip(i + 1).Select(b => Vector3.Distance(a.position, b.position))).Min();
        Assert.True(nearest > 0.25f, $"two pieces still fly together, {nearest} apart");
        Assert.True(pieces.All(p => p.position.X > level.human.transform.position.X), "the shared impulse still throws them all one way");
        Assert.True(stack.burstPuff!.particleCount > 0);
    }
}
