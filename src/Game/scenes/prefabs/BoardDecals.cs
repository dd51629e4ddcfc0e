/// <summary>
/// Flat, soft-edged marks lying on the floor: the round shadow under every figure and its stack, and
/// the ring that marks the human's figure. Each is a square facing up whose texture fades its alpha
/// from a disc (or a band) out to nothing, drawn transparent so marks that overlap simply darken.
/// </summary>
public static class BoardDecals
{
    const int TextureSize = 64;
    const float FloorLift = 0.004f;

    static readonly Mesh plane = Primitives.Plane();
    static readonly Texture disc = Radial("SoftDisc", r => 1 - Smooth(0.55f, 1f, r));
    static readonly Texture ring = Radial("SoftRing", r => Smooth(0.62f, 0.78f, r) * (1 - Smooth(0.86f, 1f, r)));

    public static readonly Material shadow = Decal("Shadow", disc, new Color(0.05f, 0.06f, 0.12f, 0.38f));

    /// <summary>A ring in <paramref name="color"/> lying on the floor under a figure, <paramref name="size"/> units across.</summary>
    public static SceneObject Ring(Transform parent, float floorY, float size, Color color) =>
        Place(parent, "Marker", Decal("Marker", ring, RingShade(color)), floorY + FloorLift * 2, size);

    /// <summary>The ring's colour for a figure of <paramref name="color"/>.</summary>
    public static Color RingShade(Color color) => color.WithAlpha(0.95f);

    public static SceneObject Shadow(Transform parent, float floorY, float size) => Place(parent, "Shadow", shadow, floorY + FloorLift, size);

    static SceneObject Place(Transform parent, string name, Material material, float y, float size)
    {
        var go = new SceneObject(name) { layer = parent.sceneObject.layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0, y, 0);
        go.transform.localScale = new Vector3(size, 1, size);
        GameAssets.AddMesh(go, plane, material);
        return go;
    }

    static Material Decal(string name, Texture texture, Color color)
    {
        var material = new Material(Shader.unlit, name);
        material.SetColor(Material.BaseColor, color);
        material.SetTexture(Material.BaseMap, texture);
        return material;
    }

    static Texture Radial(string name, Func<float, float> alphaAtRadius)
    {
        var texture = new Texture(TextureSize, TextureSize, name);
        for (int y = 0; y < TextureSize; y++)
        for (int x = 0; x < TextureSize; x++)
        {
            float u = (x + 0.5f) / TextureSize * 2 - 1, v = (y + 0.5f) / TextureSize * 2 - 1;
            float r = MathF.Sqrt(u * u + v * v);
            texture.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(alphaAtRadius(r), 0, 1)));
        }
        texture.Apply();
        return texture;
    }

    static float Smooth(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
