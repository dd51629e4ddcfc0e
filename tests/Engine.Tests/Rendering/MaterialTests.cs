/*
 * Checks how a material stores its properties: unset ones fall back to defaults, a copy replaces
 * the whole set, and transparency follows from the colour or the shader. The tests work on
 * materials directly, without a host or a scene.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void Unset_properties_read_as_the_shader_defaults()
    {
        var material = new Material(Shader.lit);
        Assert.Equal(Color.white, material.GetColor(Material.BaseColor));
        Assert.Equal(Color.clear, material.GetColor(Material.EmissionColor));
        Assert.Equal(0f, material.GetFloat("EDGE_1"));
        Assert.Equal(Vector2.One, material.GetTextureScale(Material.BaseMap));
        Assert.Equal(Vector2.Zero, material.GetTextureOffset(Material.BaseMap));
        Assert.Null(material.mainTexture);
        // The reads above must not store the defaults they returned; the property still counts as
        // unset.
        Assert.False(material.HasProperty(Material.BaseColor));
    }

    [Fact]
    public void Copying_properties_replaces_them_all_and_leaves_the_source_alone()
    {
        var theme = new Material(Shader.lit, "theme");
        theme.SetColor(Material.BaseColor, Color.blue);
        theme.SetFloat("_Glow", 2f);
        theme.SetVector("_Wind", new Vector4(1, 2, 3, 4));
        theme.SetTextureOffset(Material.BaseMap, new Vector2(0.5f, 0));
        theme.EnableKeyword("EDGE_1");
        var target = new Material(Shader.unlit, "target");
        // This value and the keyword below belong to the target alone. They must be gone after the
        // copy, which shows that it replaces and does not merge.
        target.SetFloat("_Old", 1f);
        target.EnableKeyword("MAIN_COLOR");
        // Taken after the target's own edits, so that a different version at the end can come from
        // the copy alone.
        int before = target.version;

        target.CopyPropertiesFromMaterial(theme);
        // Changes the source after the copy. The target must still read 2, which proves that it
        // does not share the source's storage.
        theme.SetFloat("_Glow", 9f);

        Assert.Equal(Color.blue, target.color);
        Assert.Equal(2f, target.GetFloat("_Glow"));
        Assert.Equal(new Vector4(1, 2, 3, 4), target.GetVector("_Wind"));
        Assert.Equal(new Vector2(0.5f, 0), target.mainTextureOffset);
        Assert.False(target.HasProperty("_Old"));
        Assert.True(target.IsKeywordEnabled("EDGE_1"));
        Assert.False(target.IsKeywordEnabled("MAIN_COLOR"));
        // The shader is not one of the copied properties: the target stays unlit although the
        // source is lit.
        Assert.Same(Shader.unlit, target.shader);
        Assert.NotEqual(before, target.version);
    }

    [Fact]
    public void Materials_turn_transparent_with_their_main_alpha_or_a_blending_shader()
    {
        var material = new Material(Shader.lit);
        Assert.False(material.isTransparent);
        material.color = Color.white.WithAlpha(0.2f);
        Assert.True(material.isTransparent);
        // No colour is set here, so the shader alone makes the material transparent.
        Assert.True(new Material(Shader.shiny).isTransparent);
    }
}
