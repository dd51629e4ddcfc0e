using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Physics;
using Stackslide.Engine.Pooling;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.Shake;
using Stackslide.Engine.Tweening;

public class ObjectPoolTests
{
    static SceneObject Template()
    {
        var template = new SceneObject("Piece");
        template.SetActive(false);
        template.transform.localScale = new Vector3(1, 0.2f, 1);
        new SceneObject("Slab").transform.SetParent(template.transform, false);
        return template;
    }

    [Fact]
    public void ADespawnedCopyIsParkedAndTheNextSpawnHandsItBackAtTheTemplatesPose()
    {
        using var host = new HeadlessHost();
        var pool = new ObjectPool(Template(), prewarm: 2);
        var holder = new SceneObject("Holder").transform;

        var a = pool.Spawn(holder);
        a.transform.localScale = Vector3.One * 3;
        Assert.True(a.activeInHierarchy);
        Assert.Same(holder, a.transform.parent);
        Assert.Equal(1, pool.countInactive);

        pool.Despawn(a);
        host.Step();
        Assert.False(a.activeInHierarchy);
        Assert.False(a.isDestroying);
        Assert.Equal(0, holder.childCount);

        var again = pool.Spawn(holder);
        Assert.Same(a, again);
        Assert.Equal(new Vector3(1, 0.2f, 1), again.transform.localScale);
        Assert.Equal("Slab", again.transform.GetChild(0).name);
        Assert.Equal(2, pool.countAll);
    }

    // Every level makes its pools anew: a long run says once that a template's pool grew, not once a level.
    [Fact]
    public void AnEmptyPoolGrowsAndSaysSoOnceARunForItsTemplate()
    {
        for (int run = 0; run < 2; run++)
        {
            using var host = new HeadlessHost();
            var warnings = new List<string>();
            EngineLog.sink = warnings.Add;
            for (int level = 0; level < 3; level++)
            {
                var pool = new ObjectPool(Template(), prewarm: 1);
                var copies = new[] { pool.Spawn(null), pool.Spawn(null), pool.Spawn(null) };
                Assert.Equal(3, copies.Distinct().Count());
                Assert.Equal(3, pool.countAll);
            }
            var warning = Assert.Single(warnings);
            Assert.Contains("'Piece'", warning);

            var other = new SceneObject("Spoil");
            other.SetActive(false);
            new ObjectPool(other).Spawn(null);
            Assert.Equal(2, warnings.Count);
        }
    }

    // Two owners share the pool: each frame's asks add up, and the next frame asks afresh.
    [Fact]
    public void APoolKeptAheadHoldsWhatItsOwnersAskForTogetherAndWarnsOnlyWhenASpawnFindsItEmpty()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        EngineLog.sink = warnings.Add;
        var pool = new ObjectPool(Template(), prewarm: 1);
        Assert.Equal(2, pool.KeepAhead(3));
        Assert.Equal(2, pool.KeepAhead(2));
        Assert.Equal(5, pool.countInactive);
        host.Step();
        Assert.Equal(0, pool.KeepAhead(4));
        for (int i = 0; i < 5; i++) pool.Spawn(null);
        Assert.Equal((5, 0), (pool.countAll, pool.countGrown));
        Assert.Empty(warnings);

        pool.Spawn(null);
        Assert.Equal((6, 1), (pool.countAll, pool.countGrown));
        Assert.Single(warnings);
    }

    // A plain pool held past its scene (its owner and template survive) lost its parked copies with that scene.
    [Fact]
    public void APoolThatOutlivesItsSceneCountsAndKeepsAheadOnlyTheCopiesStillThere()
    {
        using var host = new HeadlessHost(new HostOptions { scenes = [new SceneEntry("Level", () => { }), new SceneEntry("Next", () => { })] });
        var template = Template();
        Objects.DontDestroyOnLoad(template);
        var holder = new SceneObject("Holder");
        Objects.DontDestroyOnLoad(holder);
        var pool = new ObjectPool(template, prewarm: 3);
        var kept = pool.Spawn(holder.transform);
        Scenes.LoadScene("Next");
        host.Step();

        Assert.Equal(0, pool.countInactive);
        Assert.Equal(2, pool.KeepAhead(2));
        pool.Despawn(kept);
        Assert.False(kept.transform.parent!.sceneObject.isDestroying);
        Assert.Equal(3, pool.countInactive);
        for (int i = 0; i < 3; i++) Assert.False(pool.Spawn(holder.transform).isDestroying);
        Assert.Equal(0, pool.countGrown);
    }

    sealed class Thrower : Behaviour
    {
        public ObjectPool? pool;
        public SceneObject? thrown;
        protected override void OnDestroy() => pool!.Despawn(thrown!);
    }

    // A holder that sends its copy back as it goes with its scene must not carry the copy into the next one.
    [Fact]
    public void ACopySentBackAsItsSceneGoesGoesWithIt()
    {
        using var host = new HeadlessHost(new HostOptions { scenes = [new SceneEntry("Level", () => { }), new SceneEntry("Next", () => { })] });
        var pool = new ObjectPool(Template(), prewarm: 1);
        var thrower = new SceneObject("Thrower").AddComponent<Thrower>();
        (thrower.pool, thrower.thrown) = (pool, pool.Spawn(null));
        Scenes.LoadScene("Next");
        host.Step(2);

        Assert.True(thrower.thrown.isDestroyed);
        Assert.Equal(0, pool.countInactive);
    }

    [Fact]
    public void AWarmPoolSpawnsAndDespawnsWithoutAllocating()
    {
        using var host = new HeadlessHost();
        var pool = new ObjectPool(Template(), prewarm: 8);
        var holder = new SceneObject("Holder").transform;
        var spawned = new SceneObject[8];
        void Cycle()
        {
            for (int i = 0; i < spawned.Length; i++) spawned[i] = pool.Spawn(holder);
            host.Step();
            for (int i = 0; i < spawned.Length; i++) pool.Despawn(spawned[i]);
            host.Step();
        }
        Assert.Equal(0, Allocations.OfSteady(Cycle));
    }

    [Fact]
    public void DespawnAllCallsBackEveryCopyOutAndADoubleDespawnParksOnce()
    {
        using var host = new HeadlessHost();
        var pool = new ObjectPool(Template(), prewarm: 3);
        var at = new Vector3(4, 5, 6);
        var a = pool.Spawn(at, Quaternion.Identity, null);
        var b = pool.Spawn(null);
        pool.Spawn(null);
        Assert.Equal(at, a.transform.position);
        Assert.Equal(3, pool.countActive);

        pool.Despawn(b);
        pool.Despawn(b);
        Assert.Equal(1, pool.countInactive);
        pool.DespawnAll();
        Assert.Equal(0, pool.countActive);
        Assert.Equal(3, pool.countInactive);
        Assert.Equal(3, new[] { pool.Spawn(null), pool.Spawn(null), pool.Spawn(null) }.Distinct().Count());
    }

    // A pool is warmed so that play clones nothing; its copies stay parked until play needs them, so what a
    // copy makes as it first joins the world and the draw list would fall in play. The lists of what is out
    // at once (the carrier's children, the resting triggers, the draw batch) grow to the most the rounds will
    // hold before they are measured: grown in a round, they would leave a single round free of allocation to
    // take any one-off of the runtime's, and under load the allocation count of this thread alone can jump by
    // a few kilobytes in a frame that allocates nothing.
    [Fact]
    public void A_parked_copy_joins_physics_and_drawing_for_the_first_time_without_allocating()
    {
        using var host = new HeadlessHost();
        new SceneObject("Camera").AddComponent<Camera>().transform.position = new Vector3(0, 10, -10);
        var carrier = new SceneObject("Carrier");
        carrier.AddComponent<BoxCollider>();
        carrier.AddComponent<Rigidbody>().isKinematic = true;
        var template = new SceneObject("Piece");
        template.SetActive(false);
        var look = template.AddComponent<MeshRenderer>();
        look.mesh = Primitives.Box();
        look.sharedMaterial = new Material(Shader.lit);
        template.AddComponent<BoxCollider>().isTrigger = true;
        template.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeAll;
        const int PerRound = 4, Out = PerRound * (Allocations.Rounds + 1);
        var room = new ObjectPool(template, prewarm: Out);
        for (int i = 0; i < Out; i++) room.Spawn(carrier.transform);
        host.Step();
        room.DespawnAll();
        host.Step();
        var pool = new ObjectPool(template, prewarm: Out);
        // Each round spawns copies never spawned before, and keeps them out.
        void Round()
        {
            for (int i = 0; i < PerRound; i++) pool.Spawn(carrier.transform).transform.localPosition = new Vector3(0, i, 0);
            host.Step();
        }
        Assert.Equal(0, Allocations.OfSteady(Round));
        Assert.Equal(Out, pool.countActive);
    }

    // How a copy can be left when its scene goes: held, on its own, switched off with its holder, or with a
    // tween or a shake of its own under way.
    [Theory]
    [InlineData("held")]
    [InlineData("on its own")]
    [InlineData("switched off with its holder")]
    [InlineData("tweening")]
    [InlineData("shaking")]
    public void A_pool_kept_across_loads_gives_the_next_scene_the_same_copies_put_right_and_with_nothing_of_the_last(string left)
    {
        using var host = new HeadlessHost(new HostOptions
        {
            frameDelta = 0.01f,
            scenes = [new SceneEntry("Level", () => { }), new SceneEntry("Next", () => { })],
        });
        host.Step();
        var putRight = new List<SceneObject>();
        var pool = ObjectPool.KeptAcrossLoads(Template(), putRight.Add);
        pool.Prewarm(2);
        var holder = new SceneObject("Holder");
        var copy = pool.Spawn(left == "on its own" ? null : holder.transform);
        bool tweenEnded = false;
        switch (left)
        {
            case "switched off with its holder": holder.SetActive(false); break;
            case "tweening": Tweens.Scale(copy.transform, Vector3.Zero, 0.5f).setOnComplete(() => tweenEnded = true); break;
            case "shaking": ShakeOffsets.current.Add(copy.transform, new ObjectShake(Vector3.One, 0.1f, 100, 0f, true)); break;
        }
        host.Step();

        Scenes.LoadScene(1);
        host.Step();
        host.Run(1);

        Assert.True(holder.isDestroyed);
        Assert.False(copy.isDestroyed);
        Assert.False(copy.activeInHierarchy);
        Assert.Equal((2, 2, 0), (pool.countAll, pool.countInactive, pool.countActive));
        Assert.Contains(copy, putRight);
        Assert.False(tweenEnded);
        Assert.Equal(0, ShakeOffsets.current.running);
        Assert.Equal(0, Claims.count);
        var again = pool.Spawn(null);
        Assert.Same(copy, again);
        Assert.Equal(new Vector3(1, 0.2f, 1), again.transform.localScale);
        host.Run(1);
        Assert.Equal(new Vector3(1, 0.2f, 1), again.transform.localScale);
    }
}
