using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Named shader inputs: colours, floats, vectors, textures with tiling and offset, and keywords.
/// A material may be shared by many renderers (changing it changes them all) or be one renderer's
/// own instance (<see cref="Renderer.material"/>). Reading a property that was never set gives the
/// shader's default: white for "_BaseColor", zero for everything else.
/// </summary>
public sealed class Material
{
    public const string BaseColor = "_BaseColor";
    public const string EmissionColor = "_EmissionColor";
    public const string BaseMap = "_BaseMap";

    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, TextureSlot> textures = new(StringComparer.Ordinal);
    readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public string name;
    public Shader shader;

    public Material(Shader shader, string name = "Material")
    {
        this.shader = shader;
        this.name = name;
    }

    /// <summary>A copy of <paramref name="source"/>: same shader, properties and keywords.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        name = source.name;
        CopyPropertiesFromMaterial(source);
    }

    /// <summary>Bumped on every change, so a backend can keep uploaded uniforms until it moves.</summary>
    public int version { get; private set; }

    public Color color
    {
        get => GetColor(BaseColor);
        set => SetColor(BaseColor, value);
    }

    public Texture? mainTexture
    {
        get => GetTexture(BaseMap);
        set => SetTexture(BaseMap, value);
    }

    public Vector2 mainTextureScale
    {
        get => GetTextureScale(BaseMap);
        set => SetTextureScale(BaseMap, value);
    }

    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(BaseMap);
        set => SetTextureOffset(BaseMap, value);
    }

    /// <summary>Drawn after the opaque objects, blended: a blending shader, or a main colour that is not fully opaque.</summary>
    public bool isTransparent => shader.transparent || GetColor(BaseColor).a < 0.999f;

    public bool HasProperty(string property) =>
        colors.ContainsKey(property) || floats.ContainsKey(property) || vectors.ContainsKey(property) || textures.ContainsKey(property);

    public Color GetColor(string property) =>
        colors.TryGetValue(property, out var value) ? value : property == BaseColor ? Color.white : Color.clear;

    public void SetColor(string property, Color value)
    {
        colors[property] = value;
        version++;
    }

    public float GetFloat(string property) => floats.TryGetValue(property, out float value) ? value : 0f;

    public void SetFloat(string property, float value)
    {
        floats[property] = value;
        version++;
    }

    public Vector4 GetVector(string property) => vectors.TryGetValue(property, out var value) ? value : Vector4.Zero;

    public void SetVector(string property, Vector4 value)
    {
        vectors[property] = value;
        version++;
    }

    public Texture? GetTexture(string property) => Slot(property).texture;

    public void SetTexture(string property, Texture? texture)
    {
        var slot = Slot(property);
        slot.texture = texture;
        SetSlot(property, slot);
    }

    public Vector2 GetTextureScale(string property) => Slot(property).scale;

    public void SetTextureScale(string property, Vector2 scale)
    {
        var slot = Slot(property);
        slot.scale = scale;
        SetSlot(property, slot);
    }

    public Vector2 GetTextureOffset(string property) => Slot(property).offset;

    public void SetTextureOffset(string property, Vector2 offset)
    {
        var slot = Slot(property);
        slot.offset = offset;
        SetSlot(property, slot);
    }

    public void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword)) version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword)) version++;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>Replaces every property and keyword of this material with those of <paramref name="source"/>; the shader stays.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        if (ReferenceEquals(source, this)) return;
        CopyInto(source.colors, colors);
        CopyInto(source.floats, floats);
        CopyInto(source.vectors, vectors);
        CopyInto(source.textures, textures);
        keywords.Clear();
        keywords.UnionWith(source.keywords);
        version++;
    }

    public override string ToString() => $"{name} ({shader.name})";

    TextureSlot Slot(string property) => textures.TryGetValue(property, out var slot) ? slot : TextureSlot.empty;

    void SetSlot(string property, TextureSlot slot)
    {
        textures[property] = slot;
        version++;
    }

    static void CopyInto<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach (var pair in from) to[pair.Key] = pair.Value;
    }
}
