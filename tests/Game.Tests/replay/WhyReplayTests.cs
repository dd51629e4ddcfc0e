using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using TamrinGUI;

/// <summary>After a knock-out, the "why" replay re-plays the level in a runtime of its own and shows the clash the
/// player lost, then gives the fail card back; the live level plays on as it would have without it.</summary>
public class WhyReplayTests
{
    const int Seed = 11;

    [Fact]
    public void The_why_replay_shows_the_clash_that_was_lost_and_leaves_the_live_level_as_it_would_have_been()
    {
        int frames;
        (Vector3, int)[] watched;
        using (var host = LostLevel())
        {
            var why = UIManager.instance!.GetComponent<WhyReplay>()!;
            var met = (KnockOutCounts.human, KnockOutCounts.winner);
            int start = host.framesRun;
            host.input.Tap(WhyReplay.ShowKey);
            host.Step();
            Assert.Equal(WhyReplay.Working, why.buttonLabel.text);
            host.Step();
            Assert.True(why.playing, "the replay shows in the frame after the press");
            Assert.False(UIManager.instance.failPanel.activeInHierarchy);
            // The same clash, counted the same, by the level played again.
            Assert.Equal(met, why.shownTrack!.met);
            Assert.All(Figures(why.view).SelectMany(f => f.GetComponentsInChildren<MeshRenderer>()), r => Assert.False(r.enabled));

            Assert.True(host.StepUntil(() => !why.playing, 60 * 30), "the replay ended");
            Assert.True(UIManager.instance.failPanel.activeInHierarchy);
            Assert.Contains(Figures(why.view).SelectMany(f => f.GetComponentsInChildren<MeshRenderer>()), r => r.enabled);
            frames = host.framesRun - start;
            watched = Snapshot(why.view);
        }
        using (var control = LostLevel())
        {
            control.Step(frames);
            Assert.Equal(Snapshot(UIManager.instance!.GetComponent<WhyReplay>()!.view), watched);
        }
    }

    static HeadlessHost LostLevel()
    {
        var settings = new GameSettings { headless = true, autoplay = true, botSkill = BotSkill.Novice, seed = Seed };
        var host = new HeadlessHost(new HostOptions
        {
            seed = Seed,
            scenes = GameScenes.Load(),
            prepare = _ =>
            {
                GameSettings.current = settings;
                PlayerSettings.Apply();
                Replays.Record(ReplayRun.Of(settings, Seed, GameScenes.Load()), keepAll: false, shelve: false);
            },
        });
        Assert.True(host.StepUntil(() => UIManager.instance is { } ui && ui.failPanel.activeInHierarchy, 60 * 600), "a level was lost");
        // Left to itself the bot presses Retry while the replay is worked out; a person watching would not.
        foreach (var root in host.runtime.rootTransforms)
            foreach (var bot in root.sceneObject.GetComponentsInChildren<AutoplayBot>()) bot.enabled = false;
        return host;
    }

    static Player[] Figures(LevelBoardView view) => [view.human, .. view.rivals];

    static (Vector3, int)[] Snapshot(LevelBoardView view) => Figures(view).Select(f => (f.transform.position, f.stack.tileCount)).ToArray();
}
