namespace Stackslide.Bench;

/// <summary>
/// The human figure's edge-bump moment (a thud, a light shake, a tap) played in a level as played, every
/// few frames, through its feedback player, beside the same three calls wired by hand: mean time and
/// bytes per play, frames included. Both warm up first, so every pooled tween and voice exists.
/// </summary>
[MemoryDiagnoser]
public class FeedbackPlayerBenchmarks : HostedBenchmarks
{
    MainPlayerFeedback feedback = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var view = LevelPlay.Build(16, 4);
        feedback = view.human.GetComponent<MainPlayerFeedback>()!;
        host.Step(600);
        for (int i = 0; i < 50; i++)
        {
            ByHand();
            Player();
        }
    }

    [Benchmark(Baseline = true)]
    public void ByHand()
    {
        GameUtil.Play(GameSounds.bump);
        ScreenShake.LightShake();
        Haptics.Impact(HapticStrength.Medium);
        host.Step(3);
    }

    [Benchmark]
    public void Player()
    {
        feedback.EdgeBumpFB();
        host.Step(3);
    }
}
