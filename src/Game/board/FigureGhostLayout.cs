/// <summary>
/// Places every figure's ghost in one pass after the camera has moved, projecting each figure's column
/// once for all of them instead of once for every ghost that looks at it. The ghosts it places are
/// switched off and run from here.
/// </summary>
public sealed class FigureGhostLayout : CameraPlacedBehaviour
{
    public List<FigureGhost> ghosts = new();

    [NonSerialized] FigureGhost.Column[] columns = [];

    protected override void Start()
    {
        foreach (var ghost in ghosts) ghost.enabled = false;
    }

    protected override void Place()
    {
        ScreenProjection? view = Camera.main is { } camera ? new ScreenProjection(camera) : null;
        List<Player>? projected = null;
        foreach (var ghost in ghosts)
        {
            var figures = ghost.figures;
            // Ghosts of one level look at the same figures: their columns are projected once.
            if (view.HasValue && !ReferenceEquals(figures, projected))
            {
                if (columns.Length < figures.Count) columns = new FigureGhost.Column[figures.Count];
                FigureGhost.ProjectColumns(view.Value, figures, columns);
                projected = figures;
            }
            ghost.Place(view, columns.AsSpan(0, Math.Min(figures.Count, columns.Length)));
        }
    }
}
