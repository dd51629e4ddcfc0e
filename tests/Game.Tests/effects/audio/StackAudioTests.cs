/*
 * Plays the stack's collect and crash sounds in a headless run and checks which clip, source and
 * pitch the audio system recorded. Three of the tests take their node from Make and act through
 * the static StackAudioNode calls; the last builds a plain AudioNode beside a RisingPitch. Plays
 * reads the current runtime, so it has to be called while the test's host is still alive.
 */
using Stackslide.Engine.Audio;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class StackAudioTests
{
    static (HeadlessHost host, StackAudioNode node) Make()
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var node = FeedbackPrefab.AddStackSounds(new SceneObject("stack audio"));
        host.Step();
        return (host, node);
    }

    static AudioPlay[] Plays() => Runtime.current.GetSystem<AudioSystem>()!.recentPlays.ToArray();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void Collects_climb_a_scale_step_by_step_and_fall_back_after_a_quiet_real_second(float timeScale)
    {
        var (host, node) = Make();
        using var _ = host;
        Time.timeScale = timeScale;
        var heard = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            // Read before Collect, because each collect plays at the current pitch and then raises
            // it: the first entry is 1.0, the eleventh 2.0, and the twelfth stays at 2.0.
            heard.Add(node.pitchCom.pitch);
            StackAudioNode.Collect();
            // Twelve collects 0.2 s apart span far more than a second, so the climb holds only if
            // each collect puts the fall back off again.
            host.Run(0.2f);
        }
        host.Run(1.3f);
        heard.Add(node.pitchCom.pitch);
        StackAudioNode.Collect();

        float[] table = [1.0f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f, 1.8f, 1.9f, 2.0f, 2.0f, 1.0f];
        Assert.Equal(table, heard, (a, b) => MathF.Abs(a - b) < 1e-4f);
        // The node's pitch rises in even tenths, but the sound is played at a note: step 1.1 is
        // heard at 1.1225 = 2^(2/12), step 2.0 at 2.6697 = 2^(17/12).
        var played = Plays().Select(p => p.pitch).ToArray();
        // A major scale from the pop's own note: whole, whole, half, … steps up to a tenth above it.
        float[] scale = [1f, 1.1225f, 1.2599f, 1.3348f, 1.4983f, 1.6818f, 1.8877f, 2f, 2.2449f, 2.5198f, 2.6697f, 2.6697f, 1f];
        Assert.Equal(scale, played, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    [Fact]
    public void Raising_the_pitch_by_hand_schedules_nothing_but_a_pending_fall_back_still_fires()
    {
        var (host, node) = Make();
        using var _ = host;
        node.pitchCom.NewPitch();
        host.Run(0.5f);
        node.pitchCom.IncreasePitch();
        Assert.Equal(1.2f, node.pitchCom.pitch, 4);
        // Now 1.1 s after NewPitch but only 0.6 s after IncreasePitch; had the latter restarted
        // the wait, the pitch would still be 1.2.
        host.Run(0.6f);
        Assert.Equal(1f, node.pitchCom.pitch);
    }

    [Fact]
    public void The_crash_plays_on_the_global_player_at_base_pitch_after_a_run_of_collects()
    {
        var (host, node) = Make();
        using var _ = host;
        // Five collects leave the rising pitch at 1.5, so a crash that picked it up would show.
        for (int i = 0; i < 5; i++) StackAudioNode.Collect();

        StackAudioNode.LoseStacks();

        var crash = Plays()[^1];
        Assert.Same(GameSounds.crash, crash.clip);
        Assert.Equal(1f, crash.pitch);
        Assert.Same(Audio.instance.source, crash.source);
        Assert.NotSame(node.audioSource, crash.source);
    }

    [Fact]
    public void The_newest_node_wins_and_without_one_collects_and_crashes_are_silent()
    {
        var (host, first) = Make();
        using var _ = host;
        var second = new SceneObject("second").AddComponent<StackAudioNode>();
        // The slot changes hands as soon as the component is added, while the earlier node is only
        // gone after the next step.
        Assert.Same(second, StackAudioNode.instance);
        host.Step();
        Assert.True(first.isDestroyed);

        Objects.Destroy(second.sceneObject);
        host.Step();
        StackAudioNode.Collect();
        StackAudioNode.LoseStacks();

        Assert.Null(StackAudioNode.instance);
        Assert.Empty(Plays());
    }

    [Fact]
    public void An_audio_node_plays_its_own_clip_on_its_own_source_at_the_rising_pitch_itself()
    {
        using var host = new HeadlessHost();
        var go = new SceneObject("node");
        var source = go.AddComponent<AudioSource>();
        go.AddComponent<RisingPitch>();
        var node = go.AddComponent<AudioNode>();
        node.audioClip = GameSounds.click;
        host.Step();

        node.Play();
        node.Play();

        Assert.Equal([(source, 1f), (source, 1.1f)], Plays().Select(p => (p.source, MathF.Round(p.pitch, 4))));
    }
}
