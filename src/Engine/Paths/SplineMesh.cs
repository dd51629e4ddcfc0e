using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Paths;

/// <summary>
/// A band of <see cref="width"/> by <see cref="thickness"/> extruded along the <see cref="Spline"/> on
/// this object, into this object's mesh renderer, rebuilt whenever the spline's curves change. The band
/// lies flat across each node's up; its buffers are kept while the spline keeps its length.
/// </summary>
public sealed class SplineMesh : Behaviour
{
    /// <summary>Width of the band across the node's up, local units; read on the next rebuild.</summary>
    public float width = 0.4f;

    /// <summary>Height of the band along the node's up, local units; read on the next rebuild.</summary>
    public float thickness = 0.08f;

    /// <summary>Rings of vertices laid along each curve (at least one); changing it makes a new mesh on the next rebuild.</summary>
    public int stepsPerCurve = 24;

    Spline? spline;
    Mesh? mesh;
    Action? rebuild;

    /// <summary>Finds the spline on this object, follows its changes and extrudes the band at once; without a spline, nothing.</summary>
    protected override void OnEnable()
    {
        spline = GetComponent<Spline>();
        if (spline == null) return;
        spline.curvesChanged += rebuild ??= Rebuild;
        Rebuild();
    }

    /// <summary>Stops following the spline; the band stays as last built.</summary>
    protected override void OnDisable()
    {
        if (spline != null && rebuild != null) spline.curvesChanged -= rebuild;
    }

    /// <summary>Extrudes the band again now.</summary>
    public void Rebuild()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (spline == null || renderer == null || spline.curveCount == 0) return;
        int rings = spline.curveCount * stepsPerCurve + 1;
        if (mesh == null || mesh.vertexCount != rings * 8)
        {
            mesh = new Mesh("Spline", new Vector3[rings * 8], new Vector3[rings * 8], new Vector2[rings * 8], Triangles(rings));
            renderer.mesh = mesh;
        }
        for (int r = 0; r < rings; r++)
        {
            int curve = Math.Min(r / stepsPerCurve, spline.curveCount - 1);
            float t = (r - curve * stepsPerCurve) / (float)stepsPerCurve;
            var point = spline.GetPoint(curve, t);
            var forward = spline.GetTangent(curve, t);
            var up = spline.GetUp(curve, t);
            var side = Vector3.Cross(up, forward);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
            up = Vector3.Cross(forward, side);
            Ring(r, rings, point, side * (width * 0.5f), up * (thickness * 0.5f), side, up);
        }
        mesh.MarkChanged();
    }

    // Four faces a ring, each with its own two corners so the edges stay sharp.
    void Ring(int r, int rings, Vector3 centre, Vector3 halfSide, Vector3 halfUp, Vector3 side, Vector3 up)
    {
        Span<Vector3> corners = [centre - halfSide + halfUp, centre + halfSide + halfUp, centre + halfSide - halfUp, centre - halfSide - halfUp];
        Span<Vector3> faceNormals = [up, side, -up, -side];
        float v = r / (float)(rings - 1);
        for (int face = 0; face < 4; face++)
        for (int k = 0; k < 2; k++)
        {
            int i = r * 8 + face * 2 + k;
            mesh!.vertices[i] = corners[(face + k) % 4];
            mesh.normals[i] = faceNormals[face];
            mesh.uv[i] = new Vector2(k, v);
        }
    }

    static int[] Triangles(int rings)
    {
        var triangles = new int[(rings - 1) * 4 * 6];
        int n = 0;
        for (int r = 0; r < rings - 1; r++)
        for (int face = 0; face < 4; face++)
        {
            int a = r * 8 + face * 2, b = a + 1, c = a + 8, d = b + 8;
            triangles[n++] = a; triangles[n++] = c; triangles[n++] = b;
            triangles[n++] = b; triangles[n++] = c; triangles[n++] = d;
        }
        return triangles;
    }
}
