/// <summary>
/// A digest of the run's play for comparing two runs: once a second of real time, every figure's tile, stack
/// count and state (sliding, invulnerable, on the board) are folded into one 64-bit FNV-1a hash, in the
/// order the level lists its figures. Two runs that played the same agree on it; one frame played otherwise
/// shows within a second. The headless summary prints the run's as stateHash.
/// </summary>
public sealed class StateDigest : Behaviour
{
    const ulong Offset = 14695981039346656037, Prime = 1099511628211;

    sealed class Slot
    {
        public ulong hash = Offset, levelHash = Offset;
        public double next = 1;
    }

    public LevelBoardView view = null!;

    /// <summary>The run's digest so far, as 16 hex digits.</summary>
    public static string hex => Runtime.State<Slot>().hash.ToString("x16");

    /// <summary>The digest of the level being played alone, from its build: what a replay of that level alone gives as <see cref="hex"/>.</summary>
    public static string levelHex => Runtime.State<Slot>().levelHash.ToString("x16");

    // Samples fall on whole seconds of the clock, so a level replayed alone from its moment samples where the run did.
    protected override void Awake()
    {
        var slot = Runtime.State<Slot>();
        slot.levelHash = Offset;
        slot.next = Math.Floor(Time.unscaledTimeAsDouble) + 1;
    }

    protected override void LateUpdate()
    {
        var slot = Runtime.State<Slot>();
        double now = Time.unscaledTimeAsDouble;
        if (now < slot.next) return;
        slot.next = Math.Floor(now) + 1;
        Fold(slot, view.human);
        foreach (var rival in view.rivals) Fold(slot, rival);
    }

    void Fold(Slot slot, Player figure)
    {
        var cell = view.CellOf(figure.transform.position);
        int state = (figure.isMoving ? 1 : 0) | (figure.invulnerable ? 2 : 0) | (figure.sceneObject.activeSelf ? 4 : 0);
        Mix(slot, cell.x);
        Mix(slot, cell.z);
        Mix(slot, figure.stack.tileCount);
        Mix(slot, state);
    }

    static void Mix(Slot slot, int value)
    {
        for (int i = 0; i < 4; i++, value >>= 8)
        {
            slot.hash = (slot.hash ^ (byte)value) * Prime;
            slot.levelHash = (slot.levelHash ^ (byte)value) * Prime;
        }
    }
}
