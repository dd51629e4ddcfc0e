/// <summary>
/// Keeps the level's camera on the whole tray and on every figure standing on it, up to the head on
/// top of its stack, so a tall column never leaves the view. The goal is recomputed each frame for
/// the current stacks and window shape, and the camera glides to it with a critically damped step,
/// so growing and shrinking stacks and resizes reframe without a jump. Each head is framed with its
/// mirror image across the board's middle, so the board stays centred across the screen and the camera
/// only pulls back and tilts in as stacks change, rather than panning after every tall figure that
/// slides; the tallest column tips the view toward straight down, so its top is drawn near its own tile. Figures knocked off the board are left to fly out of view. It places the board's virtual
/// camera, so the rig's shakes and blends to other cameras compose with this framing.
/// </summary>
public sealed class BoardCamera : Behaviour
{
    /// <summary>Height of the top of a figure's head above its feet, which stand on its stack.</summary>
    const float FigureHeight = 1.1f;
    const float FigureRadius = 0.45f;

    /// <summary>Room over a head for the figure's count, so the number stays under the level's name.</summary>
    const float CountHeight = 1.6f;

    /// <summary>The points about a head kept in view: its sides and, above it, its count.</summary>
    static readonly Vector3[] HeadPoints =
    [
        new(FigureRadius, 0, 0), new(-FigureRadius, 0, 0), new(0, 0, FigureRadius), new(0, 0, -FigureRadius), new(0, CountHeight, 0),
    ];

    public BoardFraming framing = new();
    public LevelBoardView view = null!;
    [Range(0, 10)] public float smoothTime = 0.35f;

    VirtualCamera lens = null!;
    Vector3 velocity;
    [NonSerialized] public float pitch;
    float pitchVelocity;

    protected override void Awake() => lens = sceneObject.GetComponent<VirtualCamera>()!;

    protected override void Start() => Snap();

    protected override void LateUpdate()
    {
        pitch = TweenMath.SmoothDamp(pitch, framing.PitchFor(Tallest()), ref pitchVelocity, smoothTime, Time.deltaTime);
        transform.rotation = BoardFraming.RotationAt(pitch);
        transform.position = TweenMath.SmoothDamp(transform.position, Goal(pitch), ref velocity, smoothTime, Time.deltaTime);
    }

    /// <summary>Puts the camera on its goal at once, as when a level opens.</summary>
    public void Snap()
    {
        pitch = framing.PitchFor(Tallest());
        transform.rotation = BoardFraming.RotationAt(pitch);
        transform.position = Goal(pitch);
        velocity = Vector3.Zero;
        pitchVelocity = 0;
    }

    /// <summary>The height of the tallest column standing on the board, at rest.</summary>
    float Tallest()
    {
        float tallest = OnBoard(view.human) ? view.human.stack.GetStackHeight().Y : 0;
        foreach (var rival in view.rivals)
            if (OnBoard(rival)) tallest = MathF.Max(tallest, rival.stack.GetStackHeight().Y);
        return tallest;
    }

    bool OnBoard(Player figure)
    {
        if (!figure.sceneObject.activeInHierarchy) return false;
        var cell = view.CellOf(figure.transform.position);
        return cell.x >= -1 && cell.x <= view.board.width && cell.z >= -1 && cell.z <= view.board.depth;
    }

    /// <summary>Where the camera would settle, pitched <paramref name="pitchDegrees"/> down, for the stacks as they stand now.</summary>
    public Vector3 Goal(float pitchDegrees)
    {
        var board = view.board;
        var fit = framing.Begin(lens.fieldOfView, Screen.height > 0 ? Screen.width / (float)Screen.height : 1f, pitchDegrees);
        // The wall ring lies one cell outside the tiles.
        var min = view.origin + new Vector3(-1, 0, -1);
        var max = view.origin + new Vector3(board.width, 0, board.depth);
        framing.IncludeBoard(ref fit, new Vector2(min.X, min.Z), new Vector2(max.X, max.Z));
        Span<Vector3> aroundHead = stackalloc Vector3[HeadPoints.Length];
        for (int i = 0; i < aroundHead.Length; i++) aroundHead[i] = fit.ViewOffset(HeadPoints[i]);
        IncludeFigure(ref fit, view.human, min, max, aroundHead);
        for (var i = 0; i < view.rivals.Count; i++) IncludeFigure(ref fit, view.rivals[i], min, max, aroundHead);
        return fit.Eye();
    }

    static void IncludeFigure(ref ViewFit fit, Player figure, Vector3 min, Vector3 max, ReadOnlySpan<Vector3> aroundHead)
    {
        if (!figure.sceneObject.activeInHierarchy) return;
        var foot = figure.transform.position;
        if (foot.X < min.X || foot.X > max.X || foot.Z < min.Z || foot.Z > max.Z) return;
        // The column's rest height rather than where it is drawn, so the hop of a hit column and the
        // figure's wobble do not make the camera breathe.
        var head = foot + figure.stack.GetStackHeight() + new Vector3(0, FigureHeight - PiecePrefab.Height / 2, 0);
        fit.IncludeAround(head, aroundHead);
        fit.IncludeAround(head with { X = min.X + max.X - head.X }, aroundHead);
    }
}
