/*
 * Checks shape tweens, mesh deformers and object pooling on a headless host with frames of 0.02 s.
 * Each test runs its documented region and then checks a side effect the page promises: a tween
 * that ends with its object, a shared mesh left untouched, a pool that reuses what it parked.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Deform;
using Stackslide.Engine.Pooling;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Shapes;
using Stackslide.Engine.Tweening;

/// <summary>The samples of docs/shapes.md, docs/deformers.md and docs/spawning.md.</summary>
public class ShapesSamples
{
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.02f });

    [Fact]
    public void A_ring_grows_by_a_tween_of_its_radius_and_stops_with_its_object()
    {
        using var host = Host();
        #region docs:ring
        var ring = new SceneObject("Ring").AddComponent<Disc>();
        ring.radius = 0.5f;
        ring.thickness = 0.12f;     // less than the radius: a ring; equal to it: a full disc
        ring.color = new Color(0.4f, 0.8f, 1f);
        TweenExtShape.TweenRadius(ring, 0.8f).setEase(TweenEase.OutBack);   // 0.5 s unless set otherwise
        #endregion
        // Outlasts the default 0.5 s of the radius tween.
        host.Run(0.6f);
        Assert.Equal(0.8f, ring.radius, 3);
        // Started only to be cut off: its ring is destroyed before a frame runs, and two steps
        // give the destruction time to land and the tween time to notice.
        var sweep = TweenExtShape.TweenAngleEnd(ring, 0f, 360f);
        Objects.Destroy(ring.sceneObject);
        host.Step(2);
        Assert.False(sweep.isTweening);
    }

    [Fact]
    public void A_bend_moves_a_copy_of_the_mesh_and_leaves_the_shared_one()
    {
        using var host = Host();
        #region docs:bend
        var column = new SceneObject("Column");
        var renderer = column.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Box();
        var deformable = column.AddComponent<Deformable>();
        var bend = column.AddComponent<BendDeformer>();
        (bend.top, bend.bottom) = (0.5f, -0.5f);
        deformable.deformers.Add(bend);
        TweenExtDeform.TweenAngle(bend, 90f).setEase(TweenEase.InOutSine);
        #endregion
        // Until the deformable holds an original mesh, the renderer still has the shared one, so
        // either way this is the mesh that must not change.
        var shared = deformable.originalMesh ?? renderer.mesh;
        // Cloned because a plain reference would be compared with itself and hide a change made in
        // place.
        var before = (Vector3[])shared.vertices.Clone();
        host.Run(1f);
        Assert.Equal(90f, bend.angle, 3);
        Assert.Equal(before, shared.vertices);
        Assert.NotEqual(before, renderer.mesh!.vertices);
    }

    [Fact]
    public void A_warm_pool_hands_back_parked_copies_and_grows_only_when_empty()
    {
        using var host = Host();
        var template = new SceneObject("Coin");
        // The template is parked inactive so that it takes no part in the scene; the copies are
        // what get used.
        template.SetActive(false);
        var holder = new SceneObject("Coins").transform;
        #region docs:pool
        var coins = new ObjectPool(template, prewarm: 8);   // the template itself is never handed out
        var coin = coins.Spawn(holder);                     // active, at the template's local pose
        coin.transform.localScale = new Vector3(2f);
        coin.transform.localScale = template.transform.localScale;   // put right what you changed…
        coins.Despawn(coin);                                // …before it is parked for the next spawn
        #endregion
        // The eight are the prewarmed copies, without the template. One spawn and one despawn
        // leave them all parked, and nothing had to be grown.
        Assert.Equal((8, 8, 0, 0), (coins.countAll, coins.countInactive, coins.countActive, coins.countGrown));
        // Eight copies are parked, yet the one returned last comes out first. Code that keeps a
        // reference after Despawn may therefore be holding an object already in use again.
        Assert.Same(coin, coins.Spawn(holder));
    }
}
