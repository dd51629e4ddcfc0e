/// <summary>
/// The level's last word: a rising jingle when the human wins; when it loses, a falling one while the
/// view eases off the board onto the figure that knocked it out and a dolly zoom widens the lens
/// as the camera closes in, so the winner holds its size while the board falls away around it. Each sound
/// waits a moment of real time, so the crash of the clash is heard first.
/// </summary>
public sealed class LevelEndFeedback : ListenerComponent
{
    /// <summary>From a figure's feet (on top of its stack) to the middle of its body and head.</summary>
    static readonly Vector3 FigureMiddle = new(0, 0.55f, 0);

    public LevelBoardView view = null!;

    /// <summary>The virtual camera over the camera agent, raised above the board camera to take the view.</summary>
    public VirtualCamera closeUp = null!;
    [Range(0, 60)] public float soundDelay = 0.35f;
    public int closeUpPriority = CameraRigPrefab.BoardPriority + 10;
    /// <summary>How much of the scene, in scene units up the view at the winner, the close-up shows: a figure fills about a third.</summary>
    [Range(0.5, 100)] public float closeUpViewHeight = 3.6f;
    [Range(1, 179)] public float zoomTo = 44;

    /// <summary>Where the winner stands in the close-up: this share of the way from the view's middle to its top.</summary>
    [Range(0, 1)] public float winnerHeight = 0.74f;
    [Range(0, 60)] public float zoomTime = 2.5f;
    public TweenID soundTween;
    public TweenID zoomTween;

    [NonSerialized] Action? playWin, playFail;
    [NonSerialized] Action<float>? zoom;

    [ListenTo(GameEvent.LevelComplete)]
    public void OnWin() => TweenExt.After(this, soundDelay, playWin ??= PlayWin).setIgnoreTimeScale(true).setTweenId(ref soundTween);

    [ListenTo(GameEvent.LevelFail)]
    public void OnFail()
    {
        TweenExt.After(this, soundDelay, playFail ??= PlayFail).setIgnoreTimeScale(true).setTweenId(ref soundTween);
        var winner = Winner();
        if (winner == null || CameraManager.instance == null) return;
        var figure = winner.visual;
        float halfHeight = closeUpViewHeight / 2;
        closeUp.cameraDistance = halfHeight / MathF.Tan(closeUp.fieldOfView * MathF.PI / 360);
        // Held this far above the middle of the view, the winner stands over the fail panel. The dolly zoom
        // keeps the view's extent at the winner, so the same offset keeps it at the same height on screen.
        var offset = FigureMiddle - Vector3.Transform(Vector3.UnitY, closeUp.rotation) * halfHeight * winnerHeight;
        CameraManager.HardLookAt(figure.position + offset);
        CameraManager.Follow(figure, offset);
        closeUp.priority = closeUpPriority;
        var dolly = closeUp.GetComponent<DollyZoom>();
        if (dolly == null) return;
        dolly.StoreWidth();
        TweenExt.Tween(this, dolly.fieldOfView, zoomTo).setTime(zoomTime).setEase(TweenEase.InOutQuad).setIgnoreTimeScale(true)
            .setOnUpdate(zoom ??= dolly.SetFieldOfView).setTweenId(ref zoomTween);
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
}
