/// <summary>
/// The level's last word: a rising jingle when the human wins; when it loses, a falling one while the
/// view closes in on the figure that knocked it out. Each sound waits a moment of real time, so the crash
/// of the clash is heard first. It also tells when the clash that ended the level has been seen out, which
/// the end panels wait for.
/// </summary>
public sealed class LevelEndFeedback : ListenerComponent
{
    /// <summary>Points up a figure from its feet: any of them on screen shows it there.</summary>
    static readonly Vector3[] FigurePoints = [new(0, 0, 0), new(0, 0.55f, 0), new(0, 1.1f, 0)];

    public LevelBoardView view = null!;
    public WinnerCloseUp? closeUp;
    [Range(0, 60)] public float soundDelay = 0.35f;
    public TweenID soundTween;

    // Made once, so that a level's end makes none.
    static readonly Action playWin = PlayWin, playFail = PlayFail;

    /// <summary>
    /// The level has ended and its last clash is still playing: the game is stopped or slowed (the hit-stop, the
    /// slow motion) and not yet back at the player's speed, the view is still on its way onto the winner, or a
    /// beaten figure is still flying across the screen.
    /// </summary>
    public bool isShowingEnd =>
        LevelManager.levelEnd
        && (SlowMotion.instance is { isSlowing: true } || Time.timeScale < FeedbackArbiter.restTimeScale
            || CameraRig.current.isBlending || closeUp is { isSettled: false } || AnyKnockedAwayOnScreen());

    [ListenTo(GameEvent.LevelComplete)]
    public void OnWin() => TweenExt.After(this, soundDelay, playWin).setIgnoreTimeScale(true).setTweenId(ref soundTween);

    [ListenTo(GameEvent.LevelFail)]
    public void OnFail()
    {
        TweenExt.After(this, soundDelay, playFail).setIgnoreTimeScale(true).setTweenId(ref soundTween);
        if (closeUp != null && Winner() is { } winner) closeUp.Frame(winner, view.human.lastTilePos);
    }

    public static void PlayWin() => GameUtil.Play(GameSounds.win);

    public static void PlayFail() => GameUtil.Play(GameSounds.fail);

    /// <summary>The rival still carrying a stack nearest to where the human was knocked out.</summary>
    public Player? Winner()
    {
        Player? best = null;
        var at = view.human.lastTilePos;
        foreach (var rival in view.rivals)
        {
            if (!rival.stack.consumable) continue;
            if (best == null || Vector3.DistanceSquared(rival.transform.position, at) < Vector3.DistanceSquared(best.transform.position, at)) best = rival;
        }
        return best;
    }

    bool AnyKnockedAwayOnScreen()
    {
        var camera = Camera.main;
        if (camera == null) return false;
        if (view.human.isKnockedAway && OnScreen(camera, view.human)) return true;
        foreach (var rival in view.rivals)
            if (rival.isKnockedAway && OnScreen(camera, rival)) return true;
        return false;
    }

    static bool OnScreen(Camera camera, Player figure)
    {
        var feet = figure.visual.position;
        foreach (var point in FigurePoints)
        {
            var at = camera.WorldToScreenPoint(feet + point);
            if (at.Z > 0 && at.X >= 0 && at.X <= Screen.width && at.Y >= 0 && at.Y <= Screen.height) return true;
        }
        return false;
    }
}
