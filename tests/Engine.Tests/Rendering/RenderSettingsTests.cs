/*
 * Checks that the static render settings do not leak from one runtime into the next. The first
 * host's values are noted and then overwritten; a second host must start with the noted values and
 * no skybox.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    [Fact]
    public void A_new_runtime_starts_from_the_default_sky_and_light()
    {
        Color ambient, light;
        Vector3 direction;
        // The defaults are read before they are overwritten, and the host is disposed at the end
        // of the block, so the second host starts after the first is gone.
        using (new HeadlessHost())
        {
            ambient = RenderSettings.ambientLight;
            light = RenderSettings.lightColor;
            direction = RenderSettings.lightDirection;
            RenderSettings.skybox = new Material(Shader.sky);
            RenderSettings.ambientLight = Color.red;
            RenderSettings.lightColor = Color.blue;
            RenderSettings.lightDirection = Vector3.UnitY;
        }

        using var next = new HeadlessHost();
        Assert.Null(RenderSettings.skybox);
        Assert.Equal(ambient, RenderSettings.ambientLight);
        Assert.Equal(light, RenderSettings.lightColor);
        Assert.Equal(direction, RenderSettings.lightDirection);
    }
}
