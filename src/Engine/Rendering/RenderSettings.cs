using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>
/// Scene-wide lighting and sky, read by the lit and sky shaders every frame. Each runtime has its own,
/// starting from the defaults, so a sky or light set by one run does not show in the next.
/// </summary>
public static class RenderSettings
{
    sealed class Lighting
    {
        public Material? skybox;
        public Color ambientLight = new(0.45f, 0.47f, 0.52f);
        public Color lightColor = new(0.75f, 0.73f, 0.7f);
        public Vector3 lightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
    }

    static Lighting lighting => Runtime.State<Lighting>();

    /// <summary>
    /// The material drawn as the sky for cameras that clear to the skybox and have none of their own; null draws
    /// their background colour. Assign through the reference (<c>RenderSettings.skybox = material</c>).
    /// </summary>
    public static ref Material? skybox => ref lighting.skybox;

    /// <summary>
    /// Light that reaches every surface whatever its facing, linear RGB added to the direct light; a blue-grey by
    /// default.
    /// </summary>
    public static ref Color ambientLight => ref lighting.ambientLight;

    /// <summary>
    /// Colour and strength of the one directional light, RGB as shown (above 1 is brighter); a warm grey by default.
    /// </summary>
    public static ref Color lightColor => ref lighting.lightColor;

    /// <summary>Direction the light travels (from the light toward the scene), engine frame.</summary>
    public static ref Vector3 lightDirection => ref lighting.lightDirection;
}
