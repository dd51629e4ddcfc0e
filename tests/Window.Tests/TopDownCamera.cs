using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Window.Tests;

/// <summary>The drawing tests' camera: 10 units above the origin looking straight down over black, +X to the right and +Z up the picture.</summary>
internal static class TopDownCamera
{
    public static void Place()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.black;
        camera.transform.position = new Vector3(0, 10, 0);
        camera.transform.rotation = QuaternionUtil.Euler(90, 0, 0);
    }
}
