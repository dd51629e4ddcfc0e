/// <summary>
/// Shows a figure through a taller column that stands between it and the camera: when the figure's
/// middle falls on the screen inside a nearer figure's column, a see-through outline of its body and
/// head in its colour is drawn over that column (never over the figure on it), at the figure's place and size, so nobody the player
/// must compare is ever hidden. Pure screen arithmetic on a handful of figures: no ray, no allocation.
/// A <see cref="FigureGhostLayout"/> may place it instead, with every column projected once for all ghosts.
/// </summary>
public sealed class FigureGhost : CameraPlacedBehaviour
{
    const float ColumnHalfWidth = 0.42f, FigureMiddle = 0.5f, ShortestHider = 2;

    public Player figure = null!;
    public List<Player> figures = new();

    /// <summary>Canvas pixels the ghost's artwork spans for one world unit; it is scaled to the figure's size on screen.</summary>
    public float artPerUnit = 100;

    [NonSerialized] public bool hidden;
    [NonSerialized] Column[] columns = [];

    /// <summary>A figure's column on the screen: where its foot and its top fall, and its half width at the foot; none for a figure that can hide nobody.</summary>
    public readonly record struct Column(bool hides, Vector3 foot, Vector3 top, float half);

    protected override void Place()
    {
        ScreenProjection? view = Camera.main is { } camera ? new ScreenProjection(camera) : null;
        if (columns.Length != figures.Count) columns = new Column[figures.Count];
        if (view.HasValue) ProjectColumns(view.Value, figures, columns);
        Place(view, columns);
    }

    /// <summary>The columns of <paramref name="figures"/> as <paramref name="view"/> sees them, into the same places of <paramref name="into"/>.</summary>
    public static void ProjectColumns(in ScreenProjection view, List<Player> figures, Span<Column> into)
    {
        for (int i = 0; i < figures.Count; i++)
        {
            var other = figures[i];
            if (!other.sceneObject.activeInHierarchy || other.stack.tileCount < ShortestHider)
            {
                into[i] = default;
                continue;
            }
            var foot = view.Project(other.transform.position);
            // Only the column counts: a ghost over the figure standing on it would read as that figure.
            var top = view.Project(other.visual.position);
            float half = MathF.Abs(view.Project(other.transform.position + new Vector3(ColumnHalfWidth, 0, 0)).X - foot.X);
            into[i] = new Column(true, foot, top, half);
        }
    }

    /// <summary>Shows or hides the ghost against <paramref name="columns"/>, one for each of <see cref="figures"/>; with no view it stays off.</summary>
    public void Place(in ScreenProjection? view, ReadOnlySpan<Column> columns)
    {
        Vector3 middle = default;
        float pixelsPerUnit = 0;
        hidden = view.HasValue && figure.sceneObject.activeInHierarchy && Hidden(view.Value, columns, out middle, out pixelsPerUnit);
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).sceneObject.SetActive(hidden);
        if (!hidden) return;
        transform.position = new Vector3(middle.X, middle.Y, 0);
        float canvasScale = MathF.Max(1e-4f, transform.parent!.lossyScale.X);
        transform.localScale = new Vector3(pixelsPerUnit / (artPerUnit * canvasScale));
    }

    bool Hidden(in ScreenProjection view, ReadOnlySpan<Column> columns, out Vector3 middle, out float pixelsPerUnit)
    {
        var centre = figure.visual.position + new Vector3(0, FigureMiddle, 0);
        middle = view.Project(centre);
        pixelsPerUnit = MathF.Abs(view.Project(centre + Vector3.UnitX).X - middle.X);
        for (int i = 0; i < figures.Count; i++)
        {
            var column = columns[i];
            if (figures[i] == figure || !column.hides) continue;
            var (foot, top) = (column.foot, column.top);
            if (middle.Y < foot.Y || middle.Y > top.Y) continue;
            if (MathF.Abs(middle.X - foot.X) > column.half) continue;
            // The depth of the column's front face where it covers that point of the screen: nearer than
            // the figure, it hides it. The face, not the axis, so a figure standing inside the column
            // (met empty-handed on one tile) counts as hidden too.
            float along = (middle.Y - foot.Y) / MathF.Max(1e-3f, top.Y - foot.Y);
            if (foot.Z + (top.Z - foot.Z) * along - ColumnHalfWidth < middle.Z) return true;
        }
        return false;
    }
}
