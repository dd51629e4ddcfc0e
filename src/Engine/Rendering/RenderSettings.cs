using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

/// <summary>Scene-wide lighting and sky, read by the lit and sky shaders every frame.</summary>
public static class RenderSettings
{
    public static Material? skybox;
    public static Color ambientLight = new(0.45f, 0.47f, 0.52f);
    public static Color lightColor = new(0.75f, 0.73f, 0.7f);

    /// <summary>Direction the light travels (from the light toward the scene), engine frame.</summary>
    public static Vector3 lightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
}
