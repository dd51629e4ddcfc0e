using System.Numerics;

/// <summary>
/// The column of collected pieces under a figure. With n pieces of height h the stack object sits at
/// (0, h·n, 0) under its parent and piece k (1 = oldest) at (0, −h·k, 0) inside it, so each new piece
/// goes in at the bottom and lifts the column by h.
/// </summary>
public sealed class PlayerStack : Behaviour
{
    private static readonly Vector3 BounceLift = new(0, 3, 0);

    public SceneObject pieceTemplate = null!;
    /// <summary>Pieces made when the figure starts, so collecting them never clones during play.</summary>
    [Range(0, 1000)] public int prewarmPieces = 32;
    [Range(0, 1000)] public float explodeForce = 10;

    /// <summary>A burst piece's own kick on top of the shared impulse, so the pieces fly apart rather than as one block.</summary>
    [Range(0, 1000)] public float scatterForce = 3;

    /// <summary>Top speed of a burst piece's tumble, radians a second, each piece about an axis of its own.</summary>
    [Range(0, 1000)] public float tumbleSpeed = 14;

    /// <summary>Puffs where the burst leaves the column; none on a figure without one.</summary>
    public ParticleSystem? burstPuff;
    [Range(0, 100000)] public int storeCount;
    public List<Transform> stackList = new();
    public TweenID scaleTween;
    public TweenID moveStackTween1;
    public TweenID moveStackTween2;

    [NonSerialized] ObjectPool? pieces;
    [NonSerialized] Player? figure;
    [NonSerialized] int room;
    // Made with the stack (a copy makes its own), so that its first burst in play makes none.
    [NonSerialized] readonly Action<object?> flightEnded;

    public PlayerStack() => flightEnded = Land;

    public int tileCount => stackList.Count;
    public bool consumable => tileCount > 0;
    public float stackHeight => pieceTemplate.transform.localScale.Y;

    public Vector3 GetStackHeight() => new(0, stackHeight * tileCount, 0);

    internal ObjectPool piecePool => pieces ??= new ObjectPool(pieceTemplate, prewarmPieces, putRight);

    /// <summary>What a pool of pieces runs on each piece it takes back: a piece goes back as the column holds it, frozen
    /// and meeting nothing, however its flight was cut short (the pool puts its pose back on the next spawn).</summary>
    internal static readonly Action<SceneObject> putRight = piece =>
    {
        piece.GetComponent<Collider>()!.enabled = false;
        var body = piece.GetComponent<Rigidbody>()!;
        if (body.constraints != RigidbodyConstraints.FreezeAll) body.Freeze();
    };

    /// <summary>Takes its pieces from <paramref name="pool"/>, which other stacks may share, instead of making a pool of its own as it starts.</summary>
    public void SharePieces(ObjectPool pool) => pieces = pool;

    // Columns whose stacks are gone, for the next level's stacks: each holds a board's worth of pieces or more.
    sealed class SpareColumns
    {
        public readonly Stack<List<Transform>> lists = new();
    }

    // An empty stack takes over the list of one gone before it, so a load of nine figures does not make nine such lists.
    protected override void Start()
    {
        if (stackList.Count == 0 && Runtime.State<SpareColumns>().lists.TryPop(out var spare)) stackList = spare;
        figure = GetComponentInParent<Player>();
        MakeRoom();
    }

    // The column's lists (its own and its children) hold as many as the pool, so a growing stack never grows
    // one in play; a pool that grows brings them along in the same frame.
    void MakeRoom()
    {
        room = piecePool.countAll;
        stackList.EnsureCapacity(room);
        transform.ReserveChildren(room);
    }

    protected override void OnDestroy()
    {
        stackList.Clear();
        Runtime.State<SpareColumns>().lists.Push(stackList);
    }

    /// <summary>
    /// The most pieces the next frame can bring: a slide collects the tile it starts on and one at every
    /// step, and the longest frame takes as many steps as the figure's speed covers in it (more under a time
    /// scale above 1). A stack that carries no figure collects nothing by itself.
    /// </summary>
    int piecesNextFrame => figure == null ? 0 : (int)MathF.Ceiling(figure.moveSpeed * Time.maximumDeltaTime * MathF.Max(1, Time.timeScale)) + 1;

    // Tiles come back, so a stack outgrows any pool sized up front: after the frame's collects the pool is
    // topped up with what the next frame can take, so no collect ever clones and growing is no fault.
    protected override void LateUpdate()
    {
        piecePool.KeepAhead(piecesNextFrame);
        // A shared pool may have grown for another stack: this one could still take every piece it holds.
        if (piecePool.countAll > room) MakeRoom();
    }

    /// <summary>Adds a piece at the bottom of the column without moving the stack object.</summary>
    public void NewPiece()
    {
        var piece = piecePool.Spawn(transform);
        stackList.Add(piece.transform);
        piece.transform.localPosition = -GetStackHeight();
    }

    public void UpdateStackPos() => transform.localPosition = GetStackHeight();

    public void AddPiece()
    {
        NewPiece();
        UpdateStackPos();
    }

    public void AddPieces(int count)
    {
        for (int i = 0; i < count; i++) NewPiece();
        UpdateStackPos();
    }

    public void Add5()
    {
        for (int i = 0; i < 5; i++) AddPiece();
    }

    /// <summary>Drains the newest piece at a check point.</summary>
    public void Consume()
    {
        if (tileCount == 0) return;
        storeCount++;
        var newest = stackList[^1];
        stackList.RemoveAt(stackList.Count - 1);
        piecePool.Despawn(newest.sceneObject);
        UpdateStackPos();
    }

    /// <summary>Flings the newest pieces away; they leave the list now, shrink away 1 s later and go back to the pool.</summary>
    public void ExplodePieces(int count, Vector3 explodeDirection)
    {
        count = Math.Min(count, tileCount);
        int n = tileCount;
        for (int i = n - 1; i >= n - count; i--) Fling(stackList[i], explodeDirection);
        if (count > 0 && burstPuff != null)
        {
            burstPuff.transform.position = stackList[n - count].position;
            burstPuff.Emit(Math.Clamp(count * 3, 8, 40));
        }
        stackList.RemoveRange(n - count, count);
        TweenStack();
    }

    public void ExplodeAllPieces() => ExplodePieces(tileCount, Vector3.UnitX);

    /// <summary>The column jumps up and falls back onto its rest height with a bounce.</summary>
    public void TweenStack()
    {
        var p = transform.localPosition;
        TweenExt.MoveLocalTo(transform, p + BounceLift, 0.2f).setEase(TweenEase.OutCubic).setTweenId(ref moveStackTween1);
        TweenExt.MoveLocalTo(transform, GetStackHeight(), 0.6f).setDelay(0.2f).setEase(TweenEase.OutBounce).setTweenId(ref moveStackTween2);
    }

    public void CancelStackTween()
    {
        moveStackTween1.Cancel();
        moveStackTween2.Cancel();
        UpdateStackPos();
    }

    private void Fling(Transform piece, Vector3 direction)
    {
        piece.SetParent(null, true);
        var body = piece.sceneObject.GetComponent<Rigidbody>()!;
        // Its own body first, so the collider joins that rather than standing as scenery for a moment.
        body.UnFreeze();
        piece.sceneObject.GetComponent<Collider>()!.enabled = true;
        body.AddForce(direction * explodeForce, ForceMode.Impulse);
        var side = Rand.insideUnitCircle;
        body.AddForce(new Vector3(side.X, Rand.Range(0.4f, 1f), side.Y) * scatterForce, ForceMode.Impulse);
        var axis = new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), Rand.Range(-1f, 1f));
        body.angularVelocity = (axis.LengthSquared() > 1e-4f ? Vector3.Normalize(axis) : Vector3.UnitX) * tumbleSpeed * Rand.Range(0.6f, 1f);
        TweenExt.ScaleTo(piece, Vector3.Zero, 0.2f).setDelay(1).setOnComplete(flightEnded, piece.sceneObject);
    }

    private void Land(object? flung) => piecePool.Despawn((SceneObject)flung!);
}
