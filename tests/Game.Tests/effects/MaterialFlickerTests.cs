/*
 * Checks ColorFlicker and RimFlicker on a renderer whose material could be shared with others.
 * Make builds the renderer with a known base and emission colour on a shared material, and the
 * caller disposes the host. Each test adds one flicker, blinks it, and reads the look from
 * renderer.material, while shared shows whether the change leaked. The two differ in how they end:
 * the colour returns to what it was, the rim goes off.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

public class MaterialFlickerTests
{
    static (HeadlessHost host, MeshRenderer renderer, Material shared) Make()
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = 0.01f });
        var renderer = new SceneObject("model").AddComponent<MeshRenderer>();
        var shared = new Material(Shader.lit);
        shared.SetColor(ColorFlicker.BASE, new Color(0.2f, 0.4f, 0.6f, 1));
        shared.SetColor(ColorFlicker.EMISSION, new Color(0.1f, 0.1f, 0.1f, 1));
        renderer.sharedMaterial = shared;
        return (host, renderer, shared);
    }

    /// <summary>
    /// Each row gives the on look expected from the same toColor and toAlpha. Alpha keeps the base
    /// colour's 0.2, 0.4, 0.6 and replaces only the fourth value by 0.25; Emission ignores toColor
    /// and goes to 2 in all four.
    /// </summary>
    public static TheoryData<ColorFlickerType, string, Color> OnLooks => new()
    {
        { ColorFlickerType.Color, ColorFlicker.BASE, new Color(1, 0, 0, 1) },
        { ColorFlickerType.Alpha, ColorFlicker.BASE, new Color(0.2f, 0.4f, 0.6f, 0.25f) },
        { ColorFlickerType.Emission, ColorFlicker.EMISSION, new Color(2, 2, 2, 2) },
    };

    [Theory]
    [MemberData(nameof(OnLooks))]
    public void A_colour_flicker_changes_only_its_own_material_and_ends_on_the_colour_it_began_with(
        ColorFlickerType type, string property, Color on)
    {
        var (host, renderer, shared) = Make();
        using var _ = host;
        var flicker = renderer.sceneObject.AddComponent<ColorFlicker>();
        flicker.mainRenderer = renderer;
        flicker.type = type;
        flicker.toColor = new Color(1, 0, 0, 1);
        flicker.toAlpha = 0.25f;
        // Read before the flicker starts, and used twice: the shared material must keep this value
        // during the blink, and the renderer's own must return to it.
        var before = shared.GetColor(property);
        host.Step();

        flicker.Blink();
        host.Step();
        Assert.Equal(on, renderer.material.GetColor(property));
        Assert.Equal(before, shared.GetColor(property));
        host.Run(0.5f);
        Assert.Equal(before, renderer.material.GetColor(property));
    }

    [Fact]
    public void A_rim_flicker_ends_with_the_rim_off_even_if_it_was_on()
    {
        var (host, renderer, _) = Make();
        using var __ = host;
        var flicker = renderer.sceneObject.AddComponent<RimFlicker>();
        flicker.mainRenderer = renderer;
        // Switched on before the first step, so the flicker starts with the rim already lit and a
        // restoring flicker would end with it on.
        renderer.material.EnableKeyword(RimFlicker.RIM);
        host.Step();

        flicker.Blink();
        var seen = new List<bool>();
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            seen.Add(renderer.material.IsKeywordEnabled(RimFlicker.RIM));
        }

        // At 0.01 s a frame and 0.1 s a flip, frame 0 is in the first on stretch, frame 15 (about
        // 0.16 s) in the off stretch, frame 25 (about 0.26 s) in the second on stretch, and the
        // last frame, at 0.4 s, past the end.
        Assert.True(seen[0]);
        Assert.False(seen[15]);
        Assert.True(seen[25]);
        Assert.False(seen[^1]);
    }
}
