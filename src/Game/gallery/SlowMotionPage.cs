/// <summary>Time: the end-of-level slow motion, the few-frame hit-stop and tweens of the time scale.</summary>
public sealed class SlowMotionPage : GalleryPage
{
    public override string title => "Slow motion and time scale";
    public override string key => "slowmo";
    public override int order => 30;

    public override void Build(GalleryStage stage)
    {
        stage.Note("The orange balls count game time and slow down with it; the blue cube ignores the time scale and spins on.");
        for (int i = 0; i < 4; i++)
        {
            var ball = stage.Ball("Bouncer " + i, new Vector3(-1.5f + i, 0.3f, 1f), new Color(1f, 0.6f, 0.25f), 0.5f);
            // Each ball starts 0.12 seconds after the one before it, up to 0.36 for the last, so
            // they rise as a wave. With no count given, the bouncing goes on.
            Tweens.MoveLocalY(ball.transform, 1.6f, 0.5f).setEase(TweenEase.OutQuad).setLoopPingPong().setDelay(0.12f * i);
        }
        var steady = stage.Cube("Steady", new Vector3(2.8f, 0.6f, 1f), new Color(0.4f, 0.7f, 1f), 0.8f);
        // The repeat of -1 keeps it turning without end. Ignoring the time scale makes the cube a
        // steady measure to compare the balls with.
        steady.sceneObject.RotateAroundLocal(Vector3.UnitY, 360f, 2f).setRepeat(-1).setIgnoreTimeScale(true);
        // Kept in a variable because its scene object also owns the time-scale tween below.
        var slowMotion = stage.AddObject("SlowMotion", Vector3.Zero).AddComponent<SlowMotion>();
        stage.AddObject("Time scale readout", Vector3.Zero).AddComponent<TimeScaleReadout>().label =
            stage.Caption("time scale 1.00", new Vector2(0, -200), 28);

        stage.Effect("End-of-level slow motion", "SlowMotion.Play()", SlowMotion.Play);
        stage.Effect("Hit-stop of eight steps", "TimeScale.FramePause(8)", () => TimeScale.FramePause(8));
        // Bound to the page, so that a slow-down still running when the page closes ends with it.
        stage.Effect("Slow down to a third", "TimeScale.Tween(1f, 0.33f)", () => TimeScale.Tween(1f, 0.33f).bind(slowMotion.sceneObject));
        // The slow-down runs one way and leaves the scale at 0.33, so this button is the way back
        // to 1.
        stage.Effect("Back to normal time", "TimeScale.ResetTimeScale()", TimeScale.ResetTimeScale);
    }
}
