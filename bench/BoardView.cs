/*
 * Carries one rendered frame's camera and opaque geometry between processes through a binary file.
 * Of takes the data from a RenderFrame, Save writes it, and Load rebuilds an equal view that
 * BareWindowBoard.Run draws from. The file is a bare sequence of values with counts ahead of the
 * arrays and no header or version, so Save and Load must keep the same order and types. Nothing
 * here mirrors or transposes; that is left to the drawing side.
 */
using Stackslide.Engine.Rendering;

namespace Stackslide.Bench;

/// <summary>
/// What the game's window showed, handed to the bare board's process so that it draws the same from the
/// same camera: the view and every opaque group's mesh and world matrices, in the engine's frame. On a
/// full board the largest group is the tiles.
/// </summary>
public sealed record BoardView(Vector3 position, Vector3 forward, Vector3 up, float fieldOfView, List<(Mesh mesh, Matrix4x4[] instances)> groups)
{
    /// <summary>
    /// Searches the list on each access, and the first group wins a tie. With no groups MaxBy
    /// throws, since the tuple is a value type.
    /// </summary>
    public (Mesh mesh, Matrix4x4[] instances) tiles => groups.MaxBy(g => g.instances.Length);

    public static BoardView Of(RenderFrame frame)
    {
        var groups = new List<(Mesh, Matrix4x4[])>();
        // Empty groups are dropped, so each stored group has something to draw.
        for (int i = 0; i < frame.opaqueGroups.Count; i++)
            if (frame.opaqueGroups[i].count > 0) groups.Add((frame.opaqueGroups[i].mesh, frame.opaqueGroups[i].instances.ToArray()));
        var camera = frame.camera;
        return new BoardView(camera.position, camera.forward, camera.up, camera.fieldOfView, groups);
    }

    public void Save(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        foreach (var v in new[] { position, forward, up }) Write(writer, v);
        writer.Write(fieldOfView);
        writer.Write(groups.Count);
        foreach (var (mesh, instances) in groups)
        {
            // This one count covers vertices, normals and uvs, so a mesh needs a normal and a uv
            // for each vertex.
            writer.Write(mesh.vertexCount);
            for (int i = 0; i < mesh.vertexCount; i++)
            {
                Write(writer, mesh.vertices[i]);
                Write(writer, mesh.normals[i]);
                writer.Write(mesh.uv[i].X);
                writer.Write(mesh.uv[i].Y);
            }
            writer.Write(mesh.triangles.Length);
            foreach (int t in mesh.triangles) writer.Write(t);
            writer.Write(instances.Length);
            foreach (var m in instances)
                for (int k = 0; k < 16; k++) writer.Write(m[k / 4, k % 4]);
        }
    }

    public static BoardView Load(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        // Declarators run left to right, which matches the order Save wrote the three vectors.
        Vector3 position = Read(reader), forward = Read(reader), up = Read(reader);
        float fieldOfView = reader.ReadSingle();
        var groups = new List<(Mesh, Matrix4x4[])>();
        // The group count is read once, by the initializer; zero leaves the list empty.
        for (int g = reader.ReadInt32(); g > 0; g--)
        {
            int vertexCount = reader.ReadInt32();
            var vertices = new Vector3[vertexCount];
            var normals = new Vector3[vertexCount];
            var uv = new Vector2[vertexCount];
            for (int i = 0; i < vertexCount; i++)
            {
                vertices[i] = Read(reader);
                normals[i] = Read(reader);
                uv[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            }
            var triangles = new int[reader.ReadInt32()];
            for (int i = 0; i < triangles.Length; i++) triangles[i] = reader.ReadInt32();
            var instances = new Matrix4x4[reader.ReadInt32()];
            for (int i = 0; i < instances.Length; i++)
                for (int k = 0; k < 16; k++) instances[i][k / 4, k % 4] = reader.ReadSingle();
            // Save doesn't store mesh names, so every loaded mesh is called "group".
            groups.Add((new Mesh("group", vertices, normals, uv, triangles), instances));
        }
        return new BoardView(position, forward, up, fieldOfView, groups);
    }

    static void Write(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    static Vector3 Read(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
