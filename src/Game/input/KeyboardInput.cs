using System.Numerics;

/// <summary>Steers the human's figure with four keys; earlier keys in up, down, left, right order win a tie.</summary>
public sealed class KeyboardInput : ListenerComponent
{
    public Player player = null!;
    public Key up = Key.None;
    public Key down = Key.None;
    public Key left = Key.None;
    public Key right = Key.None;

    public override bool listenOnlyActive => false;

    protected override void Update()
    {
        if (player.isMoving || GamePause.paused) return;
        if (Pressed(up)) player.TryMove(Vector3.UnitZ);
        else if (Pressed(down)) player.TryMove(-Vector3.UnitZ);
        else if (Pressed(left)) player.TryMove(-Vector3.UnitX);
        else if (Pressed(right)) player.TryMove(Vector3.UnitX);
    }

    [ListenTo(GameEvent.LevelFail, GameEvent.LevelComplete)]
    public void OnLevelEnd() => enabled = false;

    private static bool Pressed(Key key) => key != Key.None && Input.GetKeyDown(key);
}
