/// <summary>
/// Starts a new slide, a quarter turn right of the last one, whenever its figure rests; with
/// <see cref="startsLevel"/> it also starts the level, as a first touch would.
/// </summary>
public sealed class KeepSliding : Behaviour
{
    private static readonly Vector3[] Turns = { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX };

    public Player player = null!;
    public int turn;
    public bool startsLevel;

    protected override void Update()
    {
        if (startsLevel) LevelManager.LevelStart();
        if (player.isMoving) return;
        player.TryMove(Turns[turn]);
        turn = (turn + 1) % Turns.Length;
    }
}
