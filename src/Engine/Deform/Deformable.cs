using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Deform;

/// <summary>
/// Deforms a copy of its mesh renderer's mesh (the shared mesh stays as it was) by its
/// <see cref="deformers"/> in order, every frame after the updates, and works the normals out again
/// from the moved faces. It deforms again only when something it depends on changed since the last
/// time: the source mesh, the list of deformers, one's parameters, whether it is on, or where it sits
/// against the mesh. The work is prepared, scheduled and completed like a job; it runs on this thread,
/// so a scheduled deformation is complete by the time <see cref="Complete"/> returns.
/// </summary>
public sealed class Deformable : Behaviour
{
    /// <summary>
    /// The deformers applied in order, each in its own space; null entries and disabled deformers are skipped.
    /// Adding, removing or reordering them is seen at the next late update.
    /// </summary>
    public List<Deformer> deformers = [];

    Mesh? original;
    Mesh? deformed;
    Vector3[] working = [];
    bool scheduled, immediate;

    // What the last deformation was worked out from.
    struct Seen
    {
        public Deformer? deformer;
        public int version;
        public bool enabled;
        public Matrix4x4 into;
    }
    Seen[] seen = [];
    int seenCount = -1, seenSourceVersion;

    /// <summary>The mesh as it was before any deformer.</summary>
    public Mesh? originalMesh => original;

    /// <summary>The copy the renderer draws.</summary>
    public Mesh? deformedMesh => deformed;

    /// <summary>Takes the mesh copy, so the first frame already draws the deformable's own mesh.</summary>
    protected override void Start() => PrepareDeformation();

    /// <summary>
    /// Deforms again when anything it depends on changed since the last time (or after
    /// <see cref="ForceImmediateUpdate"/>); otherwise does nothing.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!immediate && !Stale()) return;
        Schedule();
        Complete();
    }

    bool Stale()
    {
        if (original == null || original.version != seenSourceVersion || deformers.Count != seenCount) return true;
        var meshSpace = transform.localToWorldMatrix;
        for (int i = 0; i < deformers.Count; i++)
        {
            var deformer = deformers[i];
            ref var was = ref seen[i];
            if (!ReferenceEquals(deformer, was.deformer)) return true;
            if (deformer == null) continue;
            if (deformer.enabled != was.enabled) return true;
            if (deformer.enabled && (deformer.version != was.version || Into(deformer, meshSpace) != was.into)) return true;
        }
        return false;
    }

    static Matrix4x4 Into(Deformer deformer, Matrix4x4 meshSpace) => meshSpace * deformer.transform.worldToLocalMatrix;

    /// <summary>Takes the mesh copy (once) and starts the work from the undeformed vertices.</summary>
    public void PrepareDeformation()
    {
        if (original == null)
        {
            var renderer = GetComponent<MeshRenderer>();
            if (renderer?.mesh == null) return;
            original = renderer.mesh;
            deformed = new Mesh(original.name + " (deformed)", (Vector3[])original.vertices.Clone(), (Vector3[])original.normals.Clone(),
                (Vector2[])original.uv.Clone(), (int[])original.triangles.Clone());
            renderer.mesh = deformed;
            working = new Vector3[original.vertexCount];
        }
        original.vertices.CopyTo(working, 0);
    }

    /// <summary>The next <see cref="Schedule"/> completes its work at once.</summary>
    public void ForceImmediateUpdate() => immediate = true;

    /// <summary>Runs the deformers over the vertices.</summary>
    public void Schedule()
    {
        if (original == null) PrepareDeformation();
        if (original == null) return;
        original.vertices.CopyTo(working, 0);
        var meshSpace = transform.localToWorldMatrix;
        var backToMesh = transform.worldToLocalMatrix;
        if (seen.Length < deformers.Count) Array.Resize(ref seen, Math.Max(deformers.Count, seen.Length * 2));
        for (int d = 0; d < deformers.Count; d++)
        {
            var deformer = deformers[d];
            seen[d] = new Seen { deformer = deformer, version = deformer?.version ?? 0, enabled = deformer != null && deformer.enabled };
            if (deformer == null || !deformer.enabled) continue;
            var into = seen[d].into = Into(deformer, meshSpace);
            var back = deformer.transform.localToWorldMatrix * backToMesh;
            for (int i = 0; i < working.Length; i++) working[i] = Vector3.Transform(deformer.Deform(Vector3.Transform(working[i], into)), back);
        }
        Array.Clear(seen, deformers.Count, seen.Length - deformers.Count);
        seenCount = deformers.Count;
        seenSourceVersion = original.version;
        scheduled = true;
        if (immediate) Complete();
    }

    /// <summary>Writes the scheduled vertices into the drawn copy with their normals.</summary>
    public void Complete()
    {
        if (!scheduled || deformed == null) return;
        scheduled = immediate = false;
        working.CopyTo(deformed.vertices, 0);
        RecalculateNormals(deformed);
        deformed.MarkChanged();
    }

    // Each vertex takes the sum of its faces' normals, weighted by their area.
    static void RecalculateNormals(Mesh mesh)
    {
        var normals = mesh.normals;
        Array.Clear(normals);
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            normals[t[i]] += face;
            normals[t[i + 1]] += face;
            normals[t[i + 2]] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
    }
}
