using TamrinGUI;

/// <summary>
/// Lays the start panel's stroke over a figure on screen: the start marker on the figure, the end
/// marker where its first slide ends, both projected by the main camera once the camera rig has
/// placed it for the frame; then the hand is put back at its point of the stroke. The stroke therefore
/// stays on the figure through window resizes, aspect changes and camera glides. The hand and both
/// markers must be anchored at their parent's centre, which a resize does not move.
/// </summary>
public sealed class StartHandPlacer : CameraPlacedBehaviour
{
    public StartPanel panel = null!;
    public Transform figure = null!;
    /// <summary>From the figure to the end of the slide shown, in world units.</summary>
    public Vector3 slide;
    /// <summary>Height above the figure's feet that the fingertip touches; at 0 the tip rests at its feet and the figure stays in sight above it.</summary>
    [Range(0, 10)] public float touchHeight;
    /// <summary>The hand's height in canvas pixels at scale 1; 0 leaves its scale alone.</summary>
    [Range(0, 10000)] public float handHeight;
    /// <summary>How many tiles of the board, as shown, the hand stands tall.</summary>
    [Range(0, 20)] public float handTiles = 1.6f;
    [NonSerialized] Canvas? canvas;

    protected override void Place()
    {
        if (!panel.isActiveAndEnabled) return;
        if (Camera.main is not { } camera || panel.handStartPos is not { } start) return;
        // Fitted first: a canvas refitted after this would carry the markers off with it.
        canvas ??= panel.GetComponentInParent<Canvas>();
        canvas?.FitScreen();
        var touch = figure.position + new Vector3(0, touchHeight, 0);
        start.position = Flat(camera.WorldToScreenPoint(touch));
        panel.handEndPos.position = Flat(camera.WorldToScreenPoint(touch + slide));
        panel.PlaceHand();
        // Sized by the board as shown, so the hand reads the same beside a tile in a tall window as in a wide one.
        if (handHeight <= 0) return;
        float tile = Vector2.Distance(Flat2(start.position), Flat2(camera.WorldToScreenPoint(touch + Vector3.UnitX)));
        float canvasScale = MathF.Abs(panel.hand.parent?.lossyScale.Y ?? 1f);
        float scale = Math.Clamp(handTiles * tile / (handHeight * MathF.Max(canvasScale, 1e-3f)), 0.5f, 2.5f);
        var size = new Vector3(scale, scale, 1f);
        if (panel.hand.localScale != size) panel.hand.localScale = size;
    }

    static Vector2 Flat2(Vector3 screen) => new(screen.X, screen.Y);

    static Vector3 Flat(Vector3 screen) => new(screen.X, screen.Y, 0);

    /// <summary>
    /// The slide a new player should make first: from the human's start, the one that collects the most
    /// tiles without running into a rival (the first in forward, back, left, right on a tie), as the
    /// cells from its start to its end; zero when there is no such slide.
    /// </summary>
    public static GridPoint FirstSlide(LevelBoard board)
    {
        var best = new GridPoint(0, 0);
        int bestLength = 0;
        foreach (var step in SlidePlanner.Directions)
        {
            int length = 0;
            var at = board.humanStart;
            bool meetsRival = false;
            while (board.HasTile(at.x + step.x, at.z + step.z))
            {
                at = new GridPoint(at.x + step.x, at.z + step.z);
                length++;
                foreach (var rival in board.rivalStarts) meetsRival |= rival.cell == at;
            }
            if (meetsRival || length <= bestLength) continue;
            bestLength = length;
            best = new GridPoint(step.x * length, step.z * length);
        }
        return best;
    }
}
