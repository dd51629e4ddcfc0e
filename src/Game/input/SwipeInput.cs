using System.Numerics;

/// <summary>
/// Steers the human's figure with swipes. The swipe detector calls <see cref="OnDelta"/> whether or not
/// this component is enabled, with the swipe already snapped to one of the four screen directions.
/// </summary>
public sealed class SwipeInput : ListenerComponent
{
    public Player player = null!;

    public override bool listenOnlyActive => false;

    public void OnDelta(Vector2 _delta)
    {
        // A slide always runs to its end: a swipe meanwhile is dropped, not queued.
        if (!enabled || player.moveTween.isTweening || GamePause.paused) return;
        var direction = GameUtil.Rotate90(new Vector3(_delta.X, _delta.Y, 0), Vector3.UnitZ);
        player.TryMove(direction);
    }

    [ListenTo(GameEvent.LevelFail, GameEvent.LevelComplete)]
    public void OnLevelEnd() => enabled = false;
}
