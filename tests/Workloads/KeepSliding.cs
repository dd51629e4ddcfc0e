/// <summary>Starts a new slide whenever its figure rests: a quarter turn right of the last one, or any of the four at random.</summary>
public sealed class KeepSliding : Behaviour
{
    private static readonly Vector3[] Turns = { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX };

    public Player player = null!;
    public bool turnAtRandom;
    public int turn;

    protected override void Update()
    {
        if (player.isMoving) return;
        player.TryMove(Turns[turn]);
        turn = turnAtRandom ? Rand.Range(0, Turns.Length) : (turn + 1) % Turns.Length;
    }
}
