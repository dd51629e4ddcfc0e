using System.Numerics;

/// <summary>
/// One figure on the board. Told a board direction it slides tile by tile: each step collects the
/// tile underneath, looks one unit ahead and either tweens one unit on (the next step starts from that
/// tween's completion) or, with no floor ahead, stops with a short shake. Nothing runs per frame.
/// The clash reactions are in the clash part of this class.
/// </summary>
public partial class Player : ListenerComponent
{
    private const float ShakeTurns = 1f / 180;
    private const float ShakeDuration = 0.2f;
    private static readonly Vector3[] BoardAxes = { Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX };

    public PlayerStack stack = null!;
    public Transform visual = null!;
    public Animator animator = null!;
    public TrailRenderer knockTrail = null!;
    public ParticleSystem moveTrail = null!;
    public TilesDetector centerDetector = null!;
    public TilesDetector forwardDetector = null!;
    public TilesDetector backDetector = null!;
    public TilesDetector leftDetector = null!;
    public TilesDetector rightDetector = null!;
    [Range(0.1, 1000)] public float moveSpeed = 1;
    // The board gives it: H is 1, a rival its digit. Changed by a setting, figures would swap sides.
    [ReadOnly] public int playerIndex = 1;
    public Vector3 lastDir;
    public NeighborData neighborData;
    public Vector3 lastTilePos;
    public TweenID moveTween;
    public TweenID shakeTween;

    /// <summary>What the player hears and feels of this figure's moments; only the human's figure has one.</summary>
    public MainPlayerFeedback? playerFB;

    // Made with the figure (a copy makes its own), so that its first slide in play makes none.
    [NonSerialized] private readonly Action onStepEnd;
    [NonSerialized] private readonly Action<Vector3> onStepMoved;
    [NonSerialized] private readonly FigureSweep sweep = new();
    // Where the step's last look for other figures ended and when: that many seconds before the end of
    // the tween update of that frame. Then the time already run into the next step, none on a fresh start.
    [NonSerialized] private Vector3 lookedTo;
    [NonSerialized] private int lookedFrame;
    [NonSerialized] private float lookedBack;
    [NonSerialized] private float? carry;
    // The first frame whose tween update moves the slide under way.
    [NonSerialized] private int slideFrom;

    public bool isMoving => moveTween.isTweening;
    public bool isHumanPlayer => playerIndex == 1;

    public Player()
    {
        onStepEnd = OnStepEnd;
        onStepMoved = OnStepMoved;
        recover = Recover;
    }

    protected override void Start()
    {
        knockTrail.emitting = false;
        moveTrail.Play();
    }

    /// <summary>
    /// Starts or continues a slide. A vector that is none of the four board directions is refused
    /// outright: nothing is collected, probed or shaken. A direction that matches one up to rounding
    /// (a swipe turned onto the board) travels along the exact axis, so the figure never drifts off
    /// the tile centres.
    /// </summary>
    public void TryMove(Vector3 direction)
    {
        if (!TrySnap(direction, out direction)) return;
        var carried = stack.tileCount;
        TryCollectUnderTile();
        if (carried == 0 && ClashWhereItStands()) return;
        UpdateNeighborData(direction);
        if (!neighborData.hasTiles && carry is { } stoppedBack && ClashWhereItStands(stoppedBack)) return;
        TryMoveToNeighbor(direction);
    }

    /// <summary>
    /// A figure may come to stand touching another without a contact beginning: one empty-handed as they
    /// met collects its first piece, or a clash's winner is put back on the tile its step began from, which
    /// a figure sliding up behind has entered. Or its slide ends at the board's edge <paramref name="since"/>
    /// seconds before the end of this frame's tween update: a figure that moved earlier in the update took
    /// it as sliding on, and may have come onto its tile since. The two clash there and then, and a slide
    /// goes no further.
    /// </summary>
    internal bool ClashWhereItStands(float since = 0)
    {
        if (stack.tileCount == 0 || mainCollider == null) return false;
        var here = transform.position;
        if (sweep.FirstMet(mainCollider, here, here, since, since, out _) is not { } touching) return false;
        mainCollider.TakeOverRule(touching);
        return true;
    }

    public void TryCollectUnderTile()
    {
        var tile = centerDetector.GetNeighborTile();
        if (tile == null || !tile.notCollected) return;
        tile.GetCollected();
        if (isHumanPlayer) BoardStats.humanTiles++;
        stack.NewPiece();
        stack.UpdateStackPos();
        playerFB?.CollectFB();
    }

    public void UpdateNeighborData(Vector3 direction)
    {
        var detector = DetectorFor(direction);
        if (detector != null) neighborData = detector.GetNeighbor();
    }

    public void TryMoveToNeighbor(Vector3 direction)
    {
        if (neighborData.hasTiles)
        {
            lastDir = direction;
            UpdateVisualRotate();
            TweenMove(direction);
        }
        else
        {
            UpdateVisualRotate();
            TweenShake(direction);
            playerFB?.EdgeBumpFB();
        }
    }

    /// <summary>Faces the last direction travelled; before the first step there is none to face.</summary>
    public void UpdateVisualRotate()
    {
        if (!lastDir.NotZeroMagnitue()) return;
        visual.LookAt(visual.position + lastDir, Vector3.UnitY);
    }

    /// <summary>
    /// One step. A step chained from the end of the last one starts with the time that ran past that end,
    /// shown at once, so a slide keeps its speed and its place whatever the frame length; a long frame
    /// that ran past the end of this step as well takes it at once, collecting and looking ahead on each
    /// tile as short frames would. Along the way the figure looks for others it would run into.
    /// </summary>
    public void TweenMove(Vector3 moveDelta)
    {
        shakeTween.SkipToEnd();
        lastTilePos = lookedTo = transform.position;
        float duration = moveDelta.Length() / moveSpeed;
        float passed = carry ?? 0;
        // A fresh slide starts with the next tween update; a chained one where the last step ended. One
        // started inside this frame's update (a rival's decision is a delayed call) stands until the next.
        bool inUpdate = Tweens.engine.isUpdating;
        (lookedFrame, lookedBack) = carry.HasValue || inUpdate ? (Time.frameCount, passed) : (Tweens.engine.lastUpdateFrame, 0f);
        slideFrom = !carry.HasValue && inUpdate ? Time.frameCount + 1 : 0;
        carry = null;
        if (passed >= duration && !MeetsFigure(lastTilePos + moveDelta))
        {
            transform.position = lastTilePos + moveDelta;
            carry = passed - duration;
            OnMoveEnd();
            carry = null;
            return;
        }
        var step = TweenExt.MoveBy(sceneObject, moveDelta, duration).setOnUpdate(onStepMoved)
            .setOnComplete(onStepEnd).setTweenId(ref moveTween);
        if (passed > 0) step.applyAt(MathF.Min(passed, duration));
    }

    /// <summary>Tips the root about the axis square to the blocked direction, and back.</summary>
    public void TweenShake(Vector3 direction)
    {
        shakeTween.SkipToEnd();
        var axis = GameUtil.Rotate90(direction, Vector3.UnitX);
        GameUtil.Spin(sceneObject, axis, ShakeTurns).setTime(ShakeDuration).setEase(TweenEase.Shake).setTweenId(ref shakeTween);
    }

    public void OnMoveEnd()
    {
        animator.Play("Wobbling");
        lastTilePos = transform.position;
        TryMove(lastDir);
    }

    private void OnStepEnd()
    {
        carry = Tweens.completionOvershoot;
        OnMoveEnd();
        carry = null;
    }

    /// <summary>
    /// A figure met on the way stops the step where the two touch, and the clash is decided there, at
    /// once: between two looks of the physics the step may have gone through it.
    /// </summary>
    private void OnStepMoved(Vector3 reached)
    {
        var from = lookedTo;
        var met = Sweep(reached, out float along);
        lookedTo = reached;
        if (met == null) return;
        transform.position = lookedTo = Vector3.Lerp(from, reached, along);
        mainCollider.TakeOverRule(met);
    }

    // Only a look: when a figure is met, the step's tween looks again from the same place and time.
    private bool MeetsFigure(Vector3 to) => Look(to, SecondsBeforeUpdateEnd(), out _) != null;

    /// <summary>
    /// Looks along the move from where the last look ended to <paramref name="to"/>, against where the
    /// others are at each moment of it, and moves the look's end (and its time) there.
    /// </summary>
    private PlayerCollider? Sweep(Vector3 to, out float along)
    {
        float fromBack = SecondsBeforeUpdateEnd();
        var met = Look(to, fromBack, out along);
        (lookedFrame, lookedBack) = (Time.frameCount, MathF.Max(0, fromBack - SecondsTo(to)));
        return met;
    }

    /// <summary>The figure met first on the move from where the last look ended to <paramref name="to"/>, that look ending <paramref name="fromBack"/> seconds before the end of this frame's tween update.</summary>
    private PlayerCollider? Look(Vector3 to, float fromBack, out float along)
    {
        along = 1;
        return mainCollider == null ? null : sweep.FirstMet(mainCollider, lookedTo, to, fromBack, SecondsTo(to), out along);
    }

    private float SecondsTo(Vector3 to) => Vector3.Distance(lookedTo, to) / moveSpeed;

    /// <summary>How long before the end of this frame's tween update the last look ended.</summary>
    private float SecondsBeforeUpdateEnd() => lookedFrame == Time.frameCount ? lookedBack : lookedBack + Time.deltaTime;

    /// <summary>The velocity of a slide under way; none while standing, shaking or knocked away, or before the slide's first tween update.</summary>
    internal Vector3 slideVelocity => isMoving && stack.tileCount > 0 && Time.frameCount >= slideFrom ? lastDir * moveSpeed : Vector3.Zero;

    /// <summary>Where this figure stands, or slides past, <paramref name="back"/> seconds before the end of this frame's tween update.</summary>
    internal Vector3 PositionBefore(float back)
    {
        var velocity = slideVelocity;
        return velocity == Vector3.Zero ? transform.position : lookedTo + velocity * (SecondsBeforeUpdateEnd() - back);
    }

    private static bool TrySnap(Vector3 direction, out Vector3 axis)
    {
        foreach (var boardAxis in BoardAxes)
        {
            if (!SameDirection(direction, boardAxis)) continue;
            axis = boardAxis;
            return true;
        }
        axis = direction;
        return false;
    }

    private TilesDetector? DetectorFor(Vector3 direction)
    {
        if (SameDirection(direction, Vector3.UnitZ)) return forwardDetector;
        if (SameDirection(direction, -Vector3.UnitZ)) return backDetector;
        if (SameDirection(direction, -Vector3.UnitX)) return leftDetector;
        if (SameDirection(direction, Vector3.UnitX)) return rightDetector;
        return null;
    }

    private static bool SameDirection(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;
}
