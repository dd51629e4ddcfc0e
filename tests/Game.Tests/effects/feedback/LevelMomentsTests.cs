using Stackslide.Engine.Audio;
using Stackslide.Engine.Cameras;
using Stackslide.Engine.Core;
using Stackslide.Engine.HapticFeedback;
using Stackslide.Engine.Rendering;

/// <summary>
/// A level played by keys in a headless run: what would be heard, seen shaking and felt, frame by frame.
/// The human slides right over four tiles into the edge, then down into the rival standing below.
/// </summary>
public class LevelMomentsTests
{
    const string Board = "H...\n---2";
    const string Settings = "figures.Player.moveSpeed = 8\nrivals.AIController.decisionDelayRange = 100, 100";

    static LevelFixture Play(int rivalPieces)
    {
        var level = new LevelFixture(Board, Settings);
        level.Rival(2).stack.AddPieces(rivalPieces);
        level.host.input.Tap(Key.RightArrow);
        level.host.Run(1.5f);
        level.host.input.Tap(Key.DownArrow);
        return level;
    }

    /// <summary>Every frame with something in it, as the sorted list of what happened in it.</summary>
    static List<string> Timeline()
    {
        var shake = ScreenShake.instance!;
        var events = new List<(int frame, string what)>();
        events.AddRange(Runtime.current.GetSystem<AudioSystem>()!.recentPlays.Select(p => (p.frame, "audio:" + p.clip.name)));
        events.AddRange(Haptics.current.recentImpacts.Select(h => (h.frame, "haptic:" + h.strength)));
        events.AddRange(CameraRig.current.recentImpulses.Select(i => (i.frame,
            "shake:" + (i.amplitude == shake.sourceLight.amplitude ? "light" : i.amplitude == shake.sourceMedium.amplitude ? "medium" : "heavy"))));
        return events.GroupBy(e => e.frame).OrderBy(g => g.Key).Select(g => string.Join(" ", g.Select(e => e.what).Order())).ToList();
    }

    const string Collect = "audio:collect haptic:Medium";

    [Fact]
    public void A_won_level_pops_bumps_crashes_and_jingles_in_that_order()
    {
        using var level = Play(rivalPieces: 2);
        var confetti = level.human.GetComponent<MainPlayerFeedback>()!.confetti;
        Assert.True(level.host.StepUntil(() => LevelManager.levelEnd, 120));
        Assert.True(confetti.activeSelf);
        // The blow freezes the game and the slow motion takes over from the stillness, with no full-speed frames between.
        var scales = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            scales.Add(Time.timeScale);
            level.host.Step();
        }
        Assert.Equal(0f, scales[0]);
        Assert.All(scales, s => Assert.InRange(s, 0f, 0.1f + 1e-4f));
        Assert.Equal(0.1f, scales[^1], 3);
        level.host.Run(0.5f);

        Assert.Equal([Collect, Collect, Collect, "audio:bump audio:collect haptic:Medium haptic:Medium shake:light",
            "audio:crash shake:medium", "audio:win"], Timeline());
        var pitches = Runtime.current.GetSystem<AudioSystem>()!.recentPlays.Where(p => p.clip == GameSounds.collect).Select(p => p.pitch).ToArray();
        Assert.Equal(pitches.Order(), pitches);
        Assert.Equal(4, pitches.Distinct().Count());
    }

    [Fact]
    public void A_lost_level_crashes_then_falls_while_the_view_eases_onto_the_winner()
    {
        using var level = Play(rivalPieces: 10);
        Assert.True(level.host.StepUntil(() => LevelManager.levelEnd, 120));
        var camera = Camera.main!;
        level.host.Run(0.2f);
        Assert.True(CameraRig.current.isBlending, "eases rather than cuts");
        level.host.Run(3f);

        Assert.Equal([Collect, Collect, Collect, "audio:bump audio:collect haptic:Medium haptic:Medium shake:light",
            "audio:crash shake:medium", "audio:fail"], Timeline());
        Assert.False(level.human.GetComponent<MainPlayerFeedback>()!.confetti.activeSelf);
        // Above the middle, clear of the fail panel, and on screen.
        var seen = camera.WorldToScreenPoint(level.Rival(2).visual.position + new Vector3(0, 0.55f, 0));
        Assert.InRange(seen.X / Screen.width, 0.4f, 0.6f);
        Assert.InRange(seen.Y / Screen.height, 0.8f, 0.92f);
    }
}
