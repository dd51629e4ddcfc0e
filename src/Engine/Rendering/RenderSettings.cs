using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Scene-wide lighting and sky, read by the lit and sky shaders every frame. Each new runtime starts
/// from the defaults, so a sky or light set by one run does not show in the next.
/// </summary>
public static class RenderSettings
{
    public static Material? skybox;
    public static Color ambientLight;
    public static Color lightColor;

    /// <summary>Direction the light travels (from the light toward the scene), engine frame.</summary>
    public static Vector3 lightDirection;

    static RenderSettings()
    {
        Reset();
        Runtime.AddResetHook(Reset);
    }

    static void Reset()
    {
        skybox = null;
        ambientLight = new Color(0.45f, 0.47f, 0.52f);
        lightColor = new Color(0.75f, 0.73f, 0.7f);
        lightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
    }
}
