/// <summary>Feedback players, the arbiter and shakes that never drift: a gliding cube shaken three times over, a player of many feedbacks, two shakes one over the other.</summary>
public sealed class FeedbackPage : GalleryPage
{
    public override string title => "Feedback players and the arbiter";
    public override string key => "feedback";
    public override int order => 51;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Shakes ride on the blue cube's glide and leave it level with the grey one; a player plays thud, shake, flash, tap and, by chance, a pop.");
        // The shake effects name only a level and no object, so the page brings a screen shake of
        // its own.
        FeedbackPrefab.AddScreenShake(stage.AddObject("ScreenShake", Vector3.Zero));

        // Both cubes start at the same x and y and differ only in depth, so a drift left by a
        // shake would show as the blue one running ahead of or behind the grey.
        var glider = stage.Cube("Shaken glider", new Vector3(-2.4f, 0.5f, 0.6f), new Color(0.45f, 0.75f, 1f), 0.7f);
        var ghost = stage.Cube("Unshaken glider", new Vector3(-2.4f, 0.5f, -1.2f), new Color(0.55f, 0.58f, 0.65f), 0.7f);
        // One tween setup serves both cubes, from x = -2.4 to 2.4 and back, which keeps them in
        // step. They run on real time, as the shakes started below do.
        foreach (var mover in new[] { glider.transform, ghost.transform })
            Tweens.Move(mover, mover.localPosition + new Vector3(4.8f, 0, 0), 2.4f).setEase(TweenEase.InOutSine).setLoopPingPong(-1).setIgnoreTimeScale(true);
        // The vibrator sits on the very object the glide moves, so shake and glide act on one
        // transform at once; that is the case this page puts to the test.
        var rattle = glider.sceneObject.AddComponent<Vibrator>();
        (rattle.shakeX, rattle.shakeY, rattle.shakeZ, rattle.shakeAmount, rattle.repeatTimes) = (true, true, true, 0.15f, 6);

        var flash = stage.Cube("Flashing crate", new Vector3(2.6f, 0.4f, 1.6f), new Color(0.95f, 0.7f, 0.3f), 0.8f).sceneObject.AddComponent<ColorFlicker>();
        // The flicker is given its renderer by hand; the cube was just built with one, hence the
        // null-forgiving mark.
        flash.mainRenderer = flash.sceneObject.GetComponent<MeshRenderer>()!;
        flash.toColor = new Color(1f, 1f, 1f);
        var player = stage.AddObject("Feedback player", Vector3.Zero).AddComponent<FeedbackPlayer>();
        // Add hands back the player, so the calls chain. The last sound comes 0.3 s late and, with
        // a chance of 0.5, in about half of the plays.
        player.Add(new SoundFeedback(GameSounds.bump))
            .Add(new CameraShakeFeedback(ShakeLevel.Light))
            .Add(new FlickerFeedback(flash))
            .Add(new RumbleFeedback(HapticStrength.Medium))
            .Add(new SoundFeedback(GameSounds.collect).Delayed(0.3f).Chance(0.5f));

        var verdict = stage.Caption("", new Vector2(0, -250));
        stage.Effect("Three overlapping shakes on a moving cube", "vibrator.Shake()  // three times, 0.15 s apart", () =>
        {
            // The three calls are set up at once with delays of 0, 0.15 and 0.3 s, worked out here
            // and not when they run, so the loop variable is not captured.
            for (int i = 0; i < 3; i++) Tweens.DelayedCall(rattle.sceneObject, 0.15f * i, () => rattle.Shake()).setIgnoreTimeScale(true);
        });
        stage.Effect("Play a feedback player", "feedbackPlayer.Play()", () => player.Play());
        // This effect and the next send the same two levels in opposite order, so the verdicts can
        // be compared.
        stage.Effect("Heavy shake, then a light one blends in", "FeedbackArbiter.Shake(source)", () => Arbitrate(verdict, ShakeLevel.Heavy, ShakeLevel.Light));
        stage.Effect("Light shake, then a heavy one replaces it", "FeedbackArbiter.Shake(source)", () => Arbitrate(verdict, ShakeLevel.Light, ShakeLevel.Heavy));
    }

    /// <summary>
    /// Sends the first shake at once and keeps the arbiter's answer. The second is sent 0.1 s later
    /// from inside the string being built, so both answers appear together and the caption keeps
    /// its old text until then.
    /// </summary>
    static void Arbitrate(Label verdict, ShakeLevel first, ShakeLevel second)
    {
        var one = FeedbackArbiter.Shake(ScreenShake.Source(first));
        Tweens.DelayedCall(verdict.sceneObject, 0.1f, () =>
            verdict.text = $"{first}: {one}, then {second}: {FeedbackArbiter.Shake(ScreenShake.Source(second))}").setIgnoreTimeScale(true);
    }
}
