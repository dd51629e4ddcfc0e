/// <summary>Feel: the three screen shakes, the vibrator, a dolly zoom, the figure's feedback (sound and a gamepad tap) and every sound.</summary>
public sealed class FeelPage : GalleryPage
{
    public override string title => "Shakes, vibration and sounds";
    public override string key => "feel";
    public override int order => 50;

    public override void Build(GalleryStage stage)
    {
        stage.Note("Shakes turn the whole view and run on real time; the vibrator rattles one object. Sounds play on the speakers (see --export-sounds).");
        var camera = stage.camera.transform;
        // The camera target is a world position while AddObject takes one relative to the page's
        // world, so the world's position is taken off.
        var target = stage.AddObject("Camera target", stage.cameraTarget - stage.world.position);
        var lens = stage.AddObject("Gallery VCam", Vector3.Zero).AddComponent<VirtualCamera>();
        // The virtual camera copies the main camera's rotation, its distance to the target and its
        // field of view, so that the picture should not jump when it takes over.
        lens.transform.rotation = camera.rotation;
        lens.follow = target.transform;
        lens.cameraDistance = Vector3.Distance(camera.position, target.transform.position);
        lens.fieldOfView = stage.camera.fieldOfView;
        var zoom = lens.sceneObject.AddComponent<DollyZoom>();
        // A dolly zoom keeps the width seen at the target constant while the field of view
        // changes. That width follows from distance and field of view, so it must be stored after
        // both are set.
        zoom.StoreWidth();
        // Read once, before a zoom has run, so each play starts from the same view even if the one
        // before was cut short.
        float rest = zoom.fieldOfView;

        // The static shake calls below take no object, so a screen shake must be in the scene for
        // them.
        FeedbackPrefab.AddScreenShake(stage.AddObject("ScreenShake", Vector3.Zero));
        // Crates at x = -1.6, -0.5 and 0.6 give the eye something to judge the shakes and the zoom
        // by.
        for (int i = 0; i < 3; i++) stage.Cube("Crate " + i, new Vector3(-1.6f + 1.1f * i, 0.4f, 1.4f), new Color(0.95f, 0.7f, 0.3f), 0.8f);
        var rattle = stage.Cube("Vibrator", new Vector3(2.6f, 0.5f, 1f), new Color(0.45f, 0.75f, 1f), 0.8f).sceneObject.AddComponent<Vibrator>();
        (rattle.shakeX, rattle.shakeY, rattle.shakeZ) = (true, true, true);
        rattle.shakeAmount = 0.12f;

        // The stack sounds go on this object first, so they are already there when the player
        // feedback is added beside them.
        var sounds = stage.AddObject("Stack sounds", Vector3.Zero);
        FeedbackPrefab.AddStackSounds(sounds);
        var feedback = sounds.AddComponent<MainPlayerFeedback>();

        stage.Effect("Light shake", "ScreenShake.LightShake()", ScreenShake.LightShake);
        stage.Effect("Medium shake", "ScreenShake.MediumShake()", ScreenShake.MediumShake);
        stage.Effect("Heavy shake", "ScreenShake.HeavyShake()", ScreenShake.HeavyShake);
        stage.Effect("Vibrator on three axes", "vibrator.Shake()  // shakeX, shakeY, shakeZ", rattle.Shake);
        // Goes from the resting field of view to 20 and back, 0.8 s each way, so the effect leaves
        // the view as it found it.
        stage.Effect("Dolly zoom in and out", "dollyZoom.SetFieldOfView(fov)", () =>
            TweenExt.Tween(zoom, rest, 20f).setTime(0.8f).setEase(TweenEase.InOutQuad).setLoopPingPong(1).setOnUpdate(zoom.SetFieldOfView));
        stage.Effect("Collect: a climbing pop and a tap", "mainPlayerFeedback.CollectFB()", feedback.CollectFB);
        stage.Effect("Edge bump: thud, shake, tap", "mainPlayerFeedback.EdgeBumpFB()", feedback.EdgeBumpFB);
        stage.Effect("Crash, win, fail, click", "GameUtil.Play(GameSounds.crash)  // then win, fail, click", () => PlayInTurn(sounds));
    }

    /// <summary>
    /// Sets up all the sounds at once, to start 0, 1.1, 2.2 and 3.3 s later in real time, so that
    /// they are heard one by one.
    /// </summary>
    static void PlayInTurn(SceneObject owner)
    {
        var clips = new[] { GameSounds.crash, GameSounds.win, GameSounds.fail, GameSounds.click };
        for (int i = 0; i < clips.Length; i++)
        {
            // The clip is copied into a local of this turn because the delayed call runs after the
            // loop: reading clips[i] there would find i at 4, past the array's end.
            var clip = clips[i];
            Tweens.DelayedCall(owner, 1.1f * i, () => GameUtil.Play(clip)).setIgnoreTimeScale(true);
        }
    }
}
