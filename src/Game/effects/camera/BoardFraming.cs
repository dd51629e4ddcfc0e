/// <summary>
/// How a level's camera sees the board: from the viewer's side, pitched well down so the grid reads
/// as a grid, at the nearest distance for which the board (and a box <see cref="headroom"/> high above
/// it, where a bare figure's head reaches) lies inside the view with <see cref="margin"/> of the
/// half-view to spare on each side, and <see cref="topMargin"/> at the top, where the title sits.
/// Taller things are added to a <see cref="Begin"/> fit by the caller.
///
/// A tall column tips the view toward straight down (<see cref="steepestPitchDegrees"/> once a column is
/// <see cref="steepHeight"/> high), so its top is drawn near its own tile rather than over the floor
/// several tiles behind it, where it would seem to stand beside a figure that is far away.
public sealed record BoardFraming(float pitchDegrees = 62, float headroom = 1.2f, float margin = 0.08f, float topMargin = 0.24f,
    float steepestPitchDegrees = 80, float steepHeight = 6)
{
    public Quaternion rotation => RotationAt(pitchDegrees);

    public static Quaternion RotationAt(float pitch) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180);

    /// <summary>The pitch for a board whose tallest column stands <paramref name="tallest"/> units high.</summary>
    public float PitchFor(float tallest) =>
        pitchDegrees + (steepestPitchDegrees - pitchDegrees) * Math.Clamp(steepHeight > 0 ? tallest / steepHeight : 0, 0, 1);

    /// <summary>An empty fit for this framing's rotation, for a vertical field of view and width/height aspect.</summary>
    public ViewFit Begin(float fovDegrees, float aspect) => Begin(fovDegrees, aspect, pitchDegrees);

    /// <summary>An empty fit for the view pitched <paramref name="pitch"/> degrees down.</summary>
    public ViewFit Begin(float fovDegrees, float aspect, float pitch)
    {
        var tan = MathF.Tan(fovDegrees * MathF.PI / 360);
        return new ViewFit(RotationAt(pitch), tan * (1 - margin) * aspect, tan * (1 - MathF.Max(margin, topMargin)), tan * (1 - margin));
    }

    /// <summary>Adds the box over cells whose centres span [min, max] on X and Z, from the floor to the headroom.</summary>
    public void IncludeBoard(ref ViewFit fit, Vector2 min, Vector2 max)
    {
        // Cells are one unit wide, so the box reaches half a unit past the outer centres.
        for (var corner = 0; corner < 8; corner++)
            fit.Include(new Vector3(
                (corner & 1) == 0 ? min.X - 0.5f : max.X + 0.5f,
                (corner & 2) == 0 ? 0 : headroom,
                (corner & 4) == 0 ? min.Y - 0.5f : max.Y + 0.5f));
    }

    /// <summary>The camera's position and rotation for the board alone.</summary>
    public (Vector3 position, Quaternion rotation) Frame(Vector2 min, Vector2 max, float fovDegrees, float aspect)
    {
        var fit = Begin(fovDegrees, aspect);
        IncludeBoard(ref fit, min, max);
        return (fit.Eye(), rotation);
    }
}
