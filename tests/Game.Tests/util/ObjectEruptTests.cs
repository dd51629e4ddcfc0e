/*
 * Tests an emitter that takes copies from an object pool, sends them to a target and returns them
 * to the pool on arrival. The nested Scene wires up pool, target and emitter, and must be built
 * after the host. Tests then start a spread or a stream, play frames, and follow the copies
 * through the children of the spawn group and the counts of the pool. Besides launch and arrival
 * times they cover replacing a stream, removing the group in mid-flight and running without
 * allocations.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Pooling;

public class ObjectEruptTests
{
    sealed class Scene
    {
        public readonly ObjectErupt erupt;
        public readonly ObjectPool pool;
        public readonly Transform target;

        public Scene(Vector3 targetAt, int prewarm = 12)
        {
            var template = new SceneObject("Spark");
            // The template is switched off before the pool gets it, so it does not stand in the
            // scene as an active spark itself.
            template.SetActive(false);
            pool = new ObjectPool(template, prewarm);
            target = new SceneObject("Target").transform;
            target.position = targetAt;
            erupt = new SceneObject("Erupter").AddComponent<ObjectErupt>();
            erupt.objectPool = pool;
            erupt.target = target;
        }
    }

    /// <summary>
    /// Both delays must meet the same limits, which shows that the second argument of Spread does
    /// not affect its timing.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_spread_sends_every_copy_out_within_half_a_second_and_home_on_the_target(float unusedDelay)
    {
        using var host = new HeadlessHost();
        var scene = new Scene(new Vector3(6, 0, 0));
        var spawnedAt = new Dictionary<SceneObject, float>();
        var landedAfter = new Dictionary<SceneObject, float>();
        scene.erupt.Spread(10, unusedDelay);
        while (Time.time < 2f)
        {
            host.Step();
            // There may be no group until something has been spawned, hence the null test. A
            // copy's launch time is that of the first frame in which it is seen under the group.
            var group = scene.erupt.spawnGroup?.transform;
            for (int i = 0; group != null && i < group.childCount; i++)
                spawnedAt.TryAdd(group.GetChild(i).sceneObject, Time.time);
            // Copies are followed through the dictionary, so one that has left the group is still
            // watched. The first frame that finds it inactive counts as its landing, and only then
            // is its position compared with the target.
            foreach (var (copy, at) in spawnedAt)
                if (!copy.activeSelf && landedAfter.TryAdd(copy, Time.time - at))
                    Assert.Equal(6, copy.transform.position.X, 3);
        }
        Assert.Equal(10, spawnedAt.Count);
        // Times are sampled once per frame, so the limits here and for the flight allow one frame
        // of error.
        Assert.All(spawnedAt.Values, at => Assert.InRange(at, 0f, 0.5f + host.frameDelta));
        Assert.Equal(10, landedAfter.Count);
        Assert.All(landedAfter.Values, after => Assert.InRange(after, 0.45f - host.frameDelta, 0.65f + host.frameDelta));
        Assert.Equal(0, scene.pool.countActive);
    }

    [Fact]
    public void A_stream_sends_a_copy_at_once_and_one_each_delay_and_a_new_stream_replaces_it()
    {
        using var host = new HeadlessHost();
        // Far enough that no chaser arrives, and so leaves the group, within the checks.
        var scene = new Scene(new Vector3(1e6f, 0, 0));
        var times = new List<float>();
        int lastCount = 0;
        scene.erupt.Erupt(3, 0.25f);
        while (Time.time < 1f)
        {
            host.Step();
            int spawned = scene.erupt.spawnGroup?.transform.childCount ?? 0;
            // Gives each new child its own entry, even if several appear in the same frame. This
            // works only while no copy leaves the group, as the count must not fall.
            for (; lastCount < spawned; lastCount++) times.Add(Time.time);
        }
        Assert.Equal(3, times.Count);
        Assert.Equal(0f, times[0], 1);
        Assert.Equal(0.25f, times[1], 1);
        Assert.Equal(0.5f, times[2], 1);

        var second = new Scene(new Vector3(1e6f, 0, 0));
        second.erupt.Erupt(5, 0.25f);
        host.Step();
        // The second copy of this stream is due after 10 s, far beyond the 1 s played, so any
        // count above two could come only from the stream that was replaced.
        second.erupt.Erupt(2, 10f);
        host.Run(1f);
        // One from each start; the first stream's pending copies never come.
        Assert.Equal(2, second.erupt.spawnGroup!.transform.childCount);
    }

    [Fact]
    public void A_chaser_starting_on_its_target_goes_home_on_its_first_update()
    {
        using var host = new HeadlessHost();
        var scene = new Scene(Vector3.Zero);
        // Target and emitter both stand at the origin, so the chaser has no distance to cover. The
        // long delay leaves just one copy in play during the two frames.
        scene.erupt.Erupt(2, 10f);
        host.Step(2);
        Assert.Equal(0, scene.pool.countActive);
    }

    [Fact]
    public void Removing_the_group_mid_flight_calls_every_copy_home_and_the_next_copy_makes_a_new_group()
    {
        using var host = new HeadlessHost();
        var scene = new Scene(new Vector3(8, 0, 0));
        scene.erupt.Spread(6, 0);
        scene.erupt.Erupt(0, 0.1f);
        host.Run(0.6f);
        var group = scene.erupt.spawnGroup!;
        Assert.True(scene.pool.countActive > 0);

        scene.erupt.RemoveSpawnGroup();
        // Spawning creates a group when there is none, as the end of this test shows. If the
        // stream had outlived the removal, a new group would have appeared within this second.
        host.Run(1f);
        Assert.True(group.isDestroyed);
        Assert.Null(scene.erupt.spawnGroup);
        Assert.Equal(0, scene.pool.countActive);
        // Every copy the pool has made is back in it, so none was lost along with the destroyed
        // group.
        Assert.Equal(scene.pool.countAll, scene.pool.countInactive);

        scene.erupt.Spawn();
        Assert.NotNull(scene.erupt.spawnGroup);
        Assert.False(group == scene.erupt.spawnGroup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_warm_pool_throws_bursts_and_streams_without_allocating(bool spread)
    {
        using var host = new HeadlessHost();
        var scene = new Scene(new Vector3(5, 0, 0), prewarm: 16);
        void Burst()
        {
            if (spread) scene.erupt.Spread(8, 0);
            else scene.erupt.Erupt(4, 0.05f);
            // For a spread, 1.5 s outlasts the latest launch at about 0.5 s plus the longest
            // flight of about 0.65 s, so each burst begins with its copies home again.
            host.Run(1.5f);
        }
        Assert.Equal(0, Allocations.OfSteady(Burst));
        // The pool still holds its 16 prewarmed copies, so it did not have to grow during the
        // bursts.
        Assert.Equal(16, scene.pool.countAll);
    }
}
