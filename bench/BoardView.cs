using Stackslide.Engine.Rendering;

namespace Stackslide.Bench;

/// <summary>
/// What the game's window showed of its board, handed to the bare board's process so that it draws the
/// same tiles from the same camera: the view, the tile mesh and every tile's world matrix, in the engine's frame.
/// </summary>
public sealed record BoardView(Vector3 position, Vector3 forward, Vector3 up, float fieldOfView, Mesh tile, Matrix4x4[] tiles)
{
    /// <summary>The camera of the frame and its largest group, which on a full board is the tiles.</summary>
    public static BoardView Of(RenderFrame frame)
    {
        DrawGroup tiles = frame.opaqueGroups[0];
        for (int i = 1; i < frame.opaqueGroups.Count; i++)
            if (frame.opaqueGroups[i].count > tiles.count) tiles = frame.opaqueGroups[i];
        var camera = frame.camera;
        return new BoardView(camera.position, camera.forward, camera.up, camera.fieldOfView, tiles.mesh, tiles.instances.ToArray());
    }

    public void Save(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        foreach (var v in new[] { position, forward, up }) Write(writer, v);
        writer.Write(fieldOfView);
        writer.Write(tile.vertexCount);
        for (int i = 0; i < tile.vertexCount; i++)
        {
            Write(writer, tile.vertices[i]);
            Write(writer, tile.normals[i]);
            writer.Write(tile.uv[i].X);
            writer.Write(tile.uv[i].Y);
        }
        writer.Write(tile.triangles.Length);
        foreach (int t in tile.triangles) writer.Write(t);
        writer.Write(tiles.Length);
        foreach (var m in tiles)
            for (int k = 0; k < 16; k++) writer.Write(m[k / 4, k % 4]);
    }

    public static BoardView Load(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        Vector3 position = Read(reader), forward = Read(reader), up = Read(reader);
        float fieldOfView = reader.ReadSingle();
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
        var tiles = new Matrix4x4[reader.ReadInt32()];
        for (int i = 0; i < tiles.Length; i++)
            for (int k = 0; k < 16; k++) tiles[i][k / 4, k % 4] = reader.ReadSingle();
        return new BoardView(position, forward, up, fieldOfView, new Mesh("tile", vertices, normals, uv, triangles), tiles);
    }

    static void Write(BinaryWriter writer, Vector3 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
        writer.Write(v.Z);
    }

    static Vector3 Read(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
