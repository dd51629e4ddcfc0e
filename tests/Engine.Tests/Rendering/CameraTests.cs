/*
 * Checks how a camera maps between the world and the screen, and which camera counts as the main
 * one. The mapping tests share a camera looking down at the origin and run world points to the
 * screen, or screen points out along a ray and back. All of them need a headless host open before
 * the camera is made.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera LookingDownAtOrigin()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 10, -10);
        camera.transform.LookAt(Vector3.Zero);
        return camera;
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1, 0)]   // +X is to the right of the screen
    [InlineData(-1f, 0f, 0f, -1, 0)]
    [InlineData(0f, 0f, 1f, 0, 1)]   // +Z (away from the viewer) is higher up the screen
    [InlineData(0f, 0f, -1f, 0, -1)]
    [InlineData(0f, 1f, 0f, 0, 1)]
    public void World_directions_land_on_the_expected_side_of_the_screen(float x, float y, float z, int right, int up)
    {
        using var host = new HeadlessHost();
        var camera = LookingDownAtOrigin();
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        var moved = camera.WorldToScreenPoint(new Vector3(x, y, z));

        // The origin is the look target, so it falls in the middle of a 1280 by 720 screen. Z
        // holds the depth, sqrt(10² + 10²), about 14.14.
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(MathF.Sqrt(200f), centre.Z, 3);
        // Rounding before taking the sign keeps float noise from turning an expected 0 into 1 or
        // -1.
        Assert.Equal(right, Math.Sign(MathF.Round(moved.X - centre.X, 3)));
        Assert.Equal(up, Math.Sign(MathF.Round(moved.Y - centre.Y, 3)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, 650f)]
    [InlineData(1279f, 1f)]
    public void A_ray_through_a_screen_point_passes_through_what_projects_there(float sx, float sy)
    {
        using var host = new HeadlessHost();
        var camera = LookingDownAtOrigin();
        var ray = camera.ScreenPointToRay(new Vector2(sx, sy));
        var world = ray.GetPoint(7f);
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 1);
        Assert.Equal(sy, back.Y, 1);
        // Works because back still carries the depth in Z, without which a screen point would only
        // give a ray.
        var again = camera.ScreenToWorldPoint(back);
        Assert.True(Vector3.Distance(world, again) < 1e-3f, $"{world} vs {again}");
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_else_the_first_enabled()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("a").AddComponent<Camera>();
        // Created second, so creation order alone would pick the wrong camera.
        var tagged = new SceneObject("b") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        first.sceneObject.SetActive(false);
        Assert.Null(Camera.main);
    }
}
