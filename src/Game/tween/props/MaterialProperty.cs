/// <summary>A material and one of its property names: the argument of the property tweens' writers.</summary>
public sealed class MaterialProperty(Material material, string property)
{
    /// <summary>
    /// The tween hands the instance back as its parameter and the cast recovers it. The lambda
    /// captures nothing, so one delegate serves each material and property pair.
    /// </summary>
    public static readonly Action<Color, object?> writeColor = static (c, p) => ((MaterialProperty)p!).Write(c);
    public static readonly Action<float, object?> writeFloat = static (v, p) => ((MaterialProperty)p!).Write(v);
    public static readonly Action<Vector2, object?> writeTextureScale = static (v, p) => ((MaterialProperty)p!).WriteTextureScale(v);
    public static readonly Action<Vector2, object?> writeTextureOffset = static (v, p) => ((MaterialProperty)p!).WriteTextureOffset(v);
    /// <summary>
    /// The type of v picks the Write overload, here the one that merges into the stored vector.
    /// </summary>
    public static readonly Action<Vector2, object?> writeVector2 = static (v, p) => ((MaterialProperty)p!).Write(v);
    public static readonly Action<Vector3, object?> writeVector3 = static (v, p) => ((MaterialProperty)p!).Write(v);

    void Write(Color value) => material.SetColor(property, value);
    void Write(float value) => material.SetFloat(property, value);
    void WriteTextureScale(Vector2 value) => material.SetTextureScale(property, value);
    void WriteTextureOffset(Vector2 value) => material.SetTextureOffset(property, value);
    /// <summary>
    /// SetVector replaces four components, so the stored ones are read first: (1, 2, 3, 4) written
    /// with (9, 8) becomes (9, 8, 3, 4).
    /// </summary>
    void Write(Vector2 value) => material.SetVector(property, material.GetVector(property) with { X = value.X, Y = value.Y });
    /// <summary>
    /// Same merge, keeping W alone.
    /// </summary>
    void Write(Vector3 value) => material.SetVector(property, material.GetVector(property) with { X = value.X, Y = value.Y, Z = value.Z });
}
