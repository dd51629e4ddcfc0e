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
    /// <summary>The main colour's property name; the lit and unlit shaders multiply it by the main texture.</summary>
    public const string BaseColor = "_BaseColor";

    /// <summary>
    /// The property name of the colour the lit shader adds on top of the lit result (a glow unaffected by light).
    /// </summary>
    public const string EmissionColor = "_EmissionColor";

    /// <summary>The main texture's property name.</summary>
    public const string BaseMap = "_BaseMap";

    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, TextureSlot> textures = new(StringComparer.Ordinal);
    readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    /// <summary>A name for messages and debugging; not unique.</summary>
    public string name;

    /// <summary>
    /// Which of the engine's programs draws the material. Changing it keeps the properties, which the new shader
    /// reads under its own names.
    /// </summary>
    public Shader shader;

    /// <summary>An empty material drawn by <paramref name="shader"/>: every property reads its default until set.</summary>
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

    /// <summary>The main colour ("_BaseColor"), as shown; white until set. An alpha below 1 makes the material transparent.</summary>
    public Color color
    {
        get => GetColor(BaseColor);
        set => SetColor(BaseColor, value);
    }

    /// <summary>The main texture ("_BaseMap"); null draws the colour alone.</summary>
    public Texture? mainTexture
    {
        get => GetTexture(BaseMap);
        set => SetTexture(BaseMap, value);
    }

    /// <summary>Tiling of the main texture; (1, 1) until set.</summary>
    public Vector2 mainTextureScale
    {
        get => GetTextureScale(BaseMap);
        set => SetTextureScale(BaseMap, value);
    }

    /// <summary>Offset of the main texture's UVs; zero until set.</summary>
    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(BaseMap);
        set => SetTextureOffset(BaseMap, value);
    }

    /// <summary>Drawn after the opaque objects, blended: a blending shader, or a main colour that is not fully opaque.</summary>
    public bool isTransparent => shader.transparent || GetColor(BaseColor).a < 0.999f;

    /// <summary>
    /// True when <paramref name="property"/> was ever set as a colour, float, vector or texture (not a keyword); a
    /// property the shader reads but nobody set reads false.
    /// </summary>
    public bool HasProperty(string property) =>
        colors.ContainsKey(property) || floats.ContainsKey(property) || vectors.ContainsKey(property) || textures.ContainsKey(property);

    /// <summary>The colour set for <paramref name="property"/>; white for "_BaseColor" and clear for any other never set.</summary>
    public Color GetColor(string property) =>
        colors.TryGetValue(property, out var value) ? value : property == BaseColor ? Color.white : Color.clear;

    /// <summary>
    /// Sets a colour and bumps <see cref="version"/>, so every renderer sharing the material shows it next frame.
    /// </summary>
    public void SetColor(string property, Color value)
    {
        colors[property] = value;
        version++;
    }

    /// <summary>The float set for <paramref name="property"/>; 0 when never set.</summary>
    public float GetFloat(string property) => floats.TryGetValue(property, out float value) ? value : 0f;

    /// <summary>Sets a float and bumps <see cref="version"/>.</summary>
    public void SetFloat(string property, float value)
    {
        floats[property] = value;
        version++;
    }

    /// <summary>The vector set for <paramref name="property"/>; zero when never set.</summary>
    public Vector4 GetVector(string property) => vectors.TryGetValue(property, out var value) ? value : Vector4.Zero;

    /// <summary>Sets a vector and bumps <see cref="version"/>.</summary>
    public void SetVector(string property, Vector4 value)
    {
        vectors[property] = value;
        version++;
    }

    /// <summary>The texture set for <paramref name="property"/>; null when never set.</summary>
    public Texture? GetTexture(string property) => Slot(property).texture;

    /// <summary>
    /// Sets a texture (null clears it, keeping tiling and offset) and bumps <see cref="version"/>. The material does
    /// not own it.
    /// </summary>
    public void SetTexture(string property, Texture? texture)
    {
        var slot = Slot(property);
        slot.texture = texture;
        SetSlot(property, slot);
    }

    /// <summary>Tiling of the texture <paramref name="property"/>; (1, 1) when never set.</summary>
    public Vector2 GetTextureScale(string property) => Slot(property).scale;

    /// <summary>Sets the tiling of the texture <paramref name="property"/>, keeping its texture and offset.</summary>
    public void SetTextureScale(string property, Vector2 scale)
    {
        var slot = Slot(property);
        slot.scale = scale;
        SetSlot(property, slot);
    }

    /// <summary>UV offset of the texture <paramref name="property"/>; zero when never set.</summary>
    public Vector2 GetTextureOffset(string property) => Slot(property).offset;

    /// <summary>Sets the UV offset of the texture <paramref name="property"/>, keeping its texture and tiling.</summary>
    public void SetTextureOffset(string property, Vector2 offset)
    {
        var slot = Slot(property);
        slot.offset = offset;
        SetSlot(property, slot);
    }

    /// <summary>
    /// Switches a shader feature on (the lit shader's "DR_RIM_ON"); on already, it changes nothing and keeps the
    /// version.
    /// </summary>
    public void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword)) version++;
    }

    /// <summary>Switches a shader feature off; off already, it changes nothing.</summary>
    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword)) version++;
    }

    /// <summary>True while <paramref name="keyword"/> is switched on; names are case-sensitive.</summary>
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>Makes room for <paramref name="count"/> keywords more than it has, so enabling them later makes nothing.</summary>
    public void ReserveKeywords(int count) => keywords.EnsureCapacity(keywords.Count + count);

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

    /// <summary>The name and the shader's name, for messages.</summary>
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
