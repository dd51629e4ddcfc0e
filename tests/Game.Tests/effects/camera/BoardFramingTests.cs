/*
 * Checks that the framing fits the whole board, up to its headroom, inside the view less its
 * margin, and does so as tightly as it can. Corners gives the eight points of the box to be seen,
 * and InView projects each one by hand, without a Camera.
 */
using System.Numerics;

public class BoardFramingTests
{
    [Theory]
    [InlineData(5, 5, 16f / 9)]
    [InlineData(12, 12, 16f / 9)]
    [InlineData(4, 14, 16f / 9)]
    [InlineData(14, 4, 4f / 3)]
    public void The_whole_board_is_in_view_and_nothing_closer_would_do(int width, int depth, float aspect)
    {
        const float fov = 50;
        var framing = new BoardFraming();
        var (position, rotation) = framing.Frame(Vector2.Zero, new Vector2(width - 1, depth - 1), fov, aspect);

        var corners = Corners(width, depth, framing.headroom).ToArray();
        Assert.All(corners, c => Assert.True(InView(position, rotation, c, fov, aspect, 1 - framing.margin)));
        var centre = new Vector3((width - 1) / 2f, 0, (depth - 1) / 2f);
        // Three percent nearer along the same line must push at least one corner out, which rules
        // out a camera that is merely far away.
        var closer = centre + (position - centre) * 0.97f;
        Assert.Contains(corners, c => !InView(closer, rotation, c, fov, aspect, 1 - framing.margin));
        Assert.True(position.Y > 0 && position.Z < centre.Z, "above the board, on the viewer's side");
    }

    /// <summary>
    /// Cells are centred on whole numbers, so a board 5 wide reaches from -0.5 to 4.5.
    /// </summary>
    static IEnumerable<Vector3> Corners(int width, int depth, float headroom)
    {
        foreach (var x in new[] { -0.5f, width - 0.5f })
        foreach (var y in new[] { 0, headroom })
        foreach (var z in new[] { -0.5f, depth - 0.5f })
            yield return new Vector3(x, y, z);
    }

    static bool InView(Vector3 eye, Quaternion rotation, Vector3 point, float fov, float aspect, float share)
    {
        // The conjugate undoes the camera's rotation, leaving Z as depth. The field of view is the
        // full vertical angle, so dividing by 360 gives half of it in radians: 50 becomes 25
        // degrees.
        var local = Vector3.Transform(point - eye, Quaternion.Conjugate(rotation));
        var tan = MathF.Tan(fov * MathF.PI / 360) * share + 1e-4f;
        return local.Z > 0 && MathF.Abs(local.Y) <= local.Z * tan && MathF.Abs(local.X) <= local.Z * tan * aspect;
    }
}
