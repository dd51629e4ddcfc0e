/// <summary>
/// Where a level's camera goes so the whole board is in view: above the board's centre, pitched down
/// towards the viewer's edge, at the smallest distance for which every corner of the board (and of a
/// box <see cref="headroom"/> high above it, where tall stacks reach) lies inside the view with
/// <see cref="margin"/> of the half-view to spare on each side.
/// </summary>
public sealed record BoardFraming(float pitchDegrees = 60, float headroom = 2, float margin = 0.12f)
{
    /// <summary>The camera's position and rotation for a board whose tile centres span
    /// [min, max] on X and Z, seen with a vertical field of view and width/height aspect.</summary>
    public (Vector3 position, Quaternion rotation) Frame(Vector2 min, Vector2 max, float fovDegrees, float aspect)
    {
        // Tiles are one unit wide, so the board reaches half a unit past the outer tile centres.
        var low = new Vector3(min.X - 0.5f, 0, min.Y - 0.5f);
        var high = new Vector3(max.X + 0.5f, headroom, max.Y + 0.5f);
        var centre = new Vector3((low.X + high.X) / 2, 0, (low.Z + high.Z) / 2);
        var pitch = pitchDegrees * MathF.PI / 180;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        var tanY = MathF.Tan(fovDegrees * MathF.PI / 360) * (1 - margin);
        var tanX = tanY * aspect;
        float near = 0.5f, far = 1000;
        for (var i = 0; i < 40; i++)
        {
            var mid = (near + far) / 2;
            if (Fits(centre + back * mid, rotation, low, high, tanX, tanY)) far = mid;
            else near = mid;
        }
        return (centre + back * far, rotation);
    }

    static bool Fits(Vector3 eye, Quaternion rotation, Vector3 low, Vector3 high, float tanX, float tanY)
    {
        var inverse = Quaternion.Conjugate(rotation);
        for (var corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
            var local = Vector3.Transform(p - eye, inverse);
            if (local.Z <= 0.1f || MathF.Abs(local.X) > local.Z * tanX || MathF.Abs(local.Y) > local.Z * tanY) return false;
        }
        return true;
    }
}
