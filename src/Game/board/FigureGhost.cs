/// <summary>
/// Shows a figure through a taller column that stands between it and the camera: when the figure's
/// middle falls on the screen inside a nearer figure's column, a see-through outline of its body and
/// head in its colour is drawn over that column (never over the figure on it), at the figure's place and size, so nobody the player
/// must compare is ever hidden. Pure screen arithmetic on a handful of figures: no ray, no allocation.
/// </summary>
public sealed class FigureGhost : CameraPlacedBehaviour
{
    const float ColumnHalfWidth = 0.42f, FigureMiddle = 0.5f, ShortestHider = 2;

    public Player figure = null!;
    public List<Player> figures = new();

    /// <summary>Canvas pixels the ghost's artwork spans for one world unit; it is scaled to the figure's size on screen.</summary>
    public float artPerUnit = 100;

    [NonSerialized] public bool hidden;

    protected override void Place()
    {
        var camera = Camera.main;
        Vector3 middle = default;
        float pixelsPerUnit = 0;
        hidden = camera != null && figure.sceneObject.activeInHierarchy && Hidden(new ScreenProjection(camera), out middle, out pixelsPerUnit);
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).sceneObject.SetActive(hidden);
        if (!hidden) return;
        transform.position = new Vector3(middle.X, middle.Y, 0);
        float canvasScale = MathF.Max(1e-4f, transform.parent!.lossyScale.X);
        transform.localScale = new Vector3(pixelsPerUnit / (artPerUnit * canvasScale));
    }

    bool Hidden(in ScreenProjection view, out Vector3 middle, out float pixelsPerUnit)
    {
        var centre = figure.visual.position + new Vector3(0, FigureMiddle, 0);
        middle = view.Project(centre);
        pixelsPerUnit = MathF.Abs(view.Project(centre + Vector3.UnitX).X - middle.X);
        foreach (var other in figures)
        {
            if (other == figure || !other.sceneObject.activeInHierarchy || other.stack.tileCount < ShortestHider) continue;
            var foot = view.Project(other.transform.position);
            if (middle.Y < foot.Y) continue;
            // Only the column counts: a ghost over the figure standing on it would read as that figure.
            var top = view.Project(other.visual.position);
            if (middle.Y > top.Y) continue;
            float half = MathF.Abs(view.Project(other.transform.position + new Vector3(ColumnHalfWidth, 0, 0)).X - foot.X);
            if (MathF.Abs(middle.X - foot.X) > half) continue;
            // The column's own depth where it covers that point of the screen: nearer than the figure, it hides it.
            float along = (middle.Y - foot.Y) / MathF.Max(1e-3f, top.Y - foot.Y);
            if (foot.Z + (top.Z - foot.Z) * along < middle.Z) return true;
        }
        return false;
    }
}
