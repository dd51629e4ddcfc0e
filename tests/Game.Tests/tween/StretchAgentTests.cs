/*
 * Checks how StretchAgent deforms the core of a moving object. The nested Mover sets up a host, a
 * body that carries the agent and a separate core object; Slide then shifts the body by a fixed
 * amount before each frame, so the agent sees a steady speed. The tests read agent.deformTF and
 * the core's transform after a slide, after a stop and after a change of the body's own scale.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class StretchAgentTests
{
    sealed class Mover : IDisposable
    {
        /// <summary>
        /// Field initialisers run in textual order, so the host exists before the scene objects
        /// below are created.
        /// </summary>
        public readonly HeadlessHost host = new();
        public readonly SceneObject body = new("body");
        public readonly SceneObject core = new("core");
        public readonly StretchAgent agent;

        public Mover(bool endSnap = false)
        {
            agent = body.AddComponent<StretchAgent>();
            agent.coreGO = core;
            agent.endSnap = endSnap;
            host.Step();
        }

        public void Slide(Vector3 perFrame, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                body.transform.position += perFrame;
                host.Step();
            }
        }

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void A_fast_object_stretches_along_its_travel_keeping_its_volume()
    {
        using var m = new Mover();
        m.Slide(new Vector3(0.1f, 0, 0), 60);

        var scale = m.agent.deformTF.localScale;
        Assert.Equal(1.4f, scale.Z, 3);
        // The two other axes narrow equally to keep the volume: 1.4 × 0.845 × 0.845 ≈ 1, where
        // 0.845 is the root of 1 / 1.4.
        Assert.Equal(MathF.Sqrt(1 / 1.4f), scale.X, 3);
        Assert.Equal(1, scale.X * scale.Y * scale.Z, 3);
        var along = Vector3.Transform(Vector3.UnitZ, m.agent.deformTF.rotation);
        Assert.True(Vector3.Distance(Vector3.UnitX, along) < 1e-4f, $"points along {along}");
        // The leading edge stays at the front: the core's centre falls back by pivot × (stretch − 1).
        var behind = m.body.transform.position.X - m.core.transform.position.X;
        Assert.Equal(0.5f * 0.4f, behind, 3);
        Assert.Equal(m.body.transform.rotation, m.core.transform.rotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_that_stops_returns_exactly_to_its_rest_scale(bool endSnap)
    {
        using var m = new Mover(endSnap);
        m.Slide(new Vector3(0, 0, 0.1f), 30);
        Assert.True(m.agent.deformTF.localScale.Z > 1.2f);

        // With endSnap a single frame must bring the rest scale back; without it the agent gets 60
        // frames. The comparison is exact, so a leftover such as 1.0001 fails.
        m.host.Step(endSnap ? 1 : 60);
        Assert.Equal(Vector3.One, m.agent.deformTF.localScale);
        Assert.Equal(m.body.transform.position, m.core.transform.position);
    }

    [Fact]
    public void The_core_copies_the_scale_the_game_gives_the_agent()
    {
        using var m = new Mover();
        m.body.transform.localScale = new Vector3(1.2f, 0.8f, 1.2f);
        m.host.Step();
        Assert.Equal(new Vector3(1.2f, 0.8f, 1.2f), m.core.transform.localScale);
    }
}
