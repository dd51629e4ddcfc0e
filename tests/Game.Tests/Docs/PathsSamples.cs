using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Paths;
using Stackslide.Engine.Tweening;

/// <summary>The samples of docs/paths.md and docs/audio.md.</summary>
public class PathsSamples
{
    static HeadlessHost Host() => new(new HostOptions { frameDelta = 0.02f });

    [Fact]
    public void A_rider_walks_a_path_at_constant_speed_from_a_progress_of_0_to_1()
    {
        using var host = Host();
        var rider = new SceneObject("Rider").transform;
        #region docs:path-walk
        var curve = new CubicPath([new Vector3(0, 0, 0), new Vector3(2, 0, 1), new Vector3(4, 0, 0)]);
        var path = new VertexPath(curve, space: null);      // even-spaced points, sampled by distance
        Tweens.Value(rider.sceneObject, 0f, 1f, 2f).setOnUpdate((float progress) =>
            rider.position = path.GetPointAtDistance(progress * path.length, EndOfPathInstruction.Stop));
        #endregion
        var steps = new List<float>();
        var last = rider.position;
        for (int i = 0; i < 110; i++)
        {
            host.Step();
            steps.Add(Vector3.Distance(last, rider.position));
            last = rider.position;
        }
        Assert.True(Vector3.Distance(new Vector3(4, 0, 0), rider.position) < 1e-3f, $"ended at {rider.position}");
        var moving = steps.Skip(2).Take(80).ToArray();
        Assert.InRange(moving.Max() - moving.Min(), 0f, 0.01f);
        // Without Stop the sampler loops, so the very end of the way is its start again.
        Assert.Equal(Vector3.Zero, path.GetPointAtDistance(path.length));
    }

    [Fact]
    public void A_synthesised_pop_plays_from_a_source_as_a_new_voice_each_time()
    {
        using var host = Host();
        #region docs:pop
        var pop = AudioSynth.Pop(frequency: 523.25f);      // made once, from numbers: no file to load
        var source = new SceneObject("Coin sound").AddComponent<AudioSource>();
        source.pitch = 1.5f;                               // higher and shorter
        source.PlayOneShot(pop, volumeScale: 0.8f);
        source.PlayOneShot(pop);                           // a second voice; the first keeps playing
        #endregion
        var plays = Runtime.current.GetOrAddSystem<AudioSystem>().recentPlays;
        Assert.Equal(2, plays.Count);
        Assert.All(plays, p => Assert.Equal(1.5f, p.pitch));
        Assert.True(source.isPlaying);
    }
}
