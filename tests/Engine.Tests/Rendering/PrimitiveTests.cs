/*
 * Checks the generated primitive meshes: triangles must be wound so that they face the way their
 * normals point, and a box must contain just the faces asked for. The shapes travel as names,
 * which Make turns into meshes, so a failing case is easy to recognise.
 */
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Tests.Rendering;

public class PrimitiveTests
{
    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "plane" };

    static Mesh Make(string shape) => shape switch
    {
        "box" => Primitives.Box(),
        "sphere" => Primitives.Sphere(),
        "cylinder" => Primitives.Cylinder(),
        _ => Primitives.Plane(),
    };

    // Clockwise seen from the front in a left-handed frame: (b − a) × (c − a) points outwards, along the normals.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_outwards_and_agrees_with_its_normals(string shape)
    {
        var mesh = Make(shape);
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = mesh.vertices[t[i]];
            var b = mesh.vertices[t[i + 1]];
            var c = mesh.vertices[t[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle without area has no direction to test. The squared length is compared, so
            // this skips cross products shorter than 1e-6.
            if (face.LengthSquared() < 1e-12f) continue;
            var centroid = (a + b + c) / 3f;
            var normal = mesh.normals[t[i]] + mesh.normals[t[i + 1]] + mesh.normals[t[i + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape} triangle {i / 3} is wound against its normals");
            // For a closed convex shape around the origin, the direction to the centroid points
            // outwards. A flat plane has no inside, so it is checked against its normals alone.
            if (shape != "plane") Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape} triangle {i / 3} faces inwards");
        }
    }

    /// <summary>
    /// A face is two triangles: six faces give 12, the top and four sides 10, the top alone 2.
    /// </summary>
    [Theory]
    [InlineData(BoxFaces.All, 12)]
    [InlineData(BoxFaces.Top | BoxFaces.Sides, 10)]
    [InlineData(BoxFaces.Top, 2)]
    public void A_box_can_leave_out_faces_nobody_sees(BoxFaces faces, int triangles) =>
        Assert.Equal(triangles, Primitives.Box(faces).triangleCount);
}
