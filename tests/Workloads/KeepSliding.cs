/// <summary>Starts a new slide, a quarter turn right of the last one, whenever its figure rests.</summary>
public sealed class KeepSliding : Behaviour
{
    private static readonly Vector3[] Turns = { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX };

    public Player player = null!;
    public int turn;

    protected override void Update()
    {
        if (player.isMoving) return;
        player.TryMove(Turns[turn]);
        turn = (turn + 1) % Turns.Length;
    }
}
