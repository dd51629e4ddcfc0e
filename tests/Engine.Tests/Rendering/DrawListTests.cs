/*
 * Checks how mesh renderers are gathered into instanced groups, one draw call for each pair of
 * mesh and material. Tests place tiles with Tile, step a headless host and read the opaque and
 * transparent groups of the last frame. Several change renderers between steps, because instances
 * are kept from frame to frame and must follow moves, hiding, destruction and mesh changes. All
 * but the last test add a main camera, since without one no groups are drawn.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Shared by all tiles that name no other mesh, so that they can fall into the same group.
    /// </summary>
    static readonly Mesh box = Primitives.Box();

    static MeshRenderer Tile(Material material, Vector3 position, Mesh? mesh = null)
    {
        var tile = new SceneObject("tile");
        tile.transform.position = position;
        var renderer = tile.AddComponent<MeshRenderer>();
        renderer.mesh = mesh ?? box;
        // Assigns sharedMaterial because reading material would give the renderer its own copy and
        // split it from the group.
        renderer.sharedMaterial = material;
        return renderer;
    }

    static void AddCamera()
    {
        var camera = new SceneObject("camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 10, -10);
        camera.transform.LookAt(Vector3.Zero);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1024)]
    [InlineData(4096)]
    public void A_board_of_tiles_sharing_mesh_and_material_is_one_draw_call(int tiles)
    {
        using var host = new HeadlessHost();
        AddCamera();
        var floor = new Material(Shader.lit, "floor");
        // Fills rows of 64 along X: tile 130 stands at (2, 0, 2).
        for (int i = 0; i < tiles; i++) Tile(floor, new Vector3(i % 64, 0, i / 64));

        host.Step();

        var frame = host.renderer.lastFrame!;
        var group = Assert.Single(frame.opaqueGroups);
        Assert.Equal(tiles, group.count);
        Assert.Equal(1, frame.drawCallCount);
        // The last instance must be the last tile created. With 1024 tiles that is index 1023, at
        // (63, 0, 15).
        Assert.Equal(new Vector3(tiles - 1 == 0 ? 0 : (tiles - 1) % 64, 0, (tiles - 1) / 64), group.instances[tiles - 1].Translation);
    }

    [Fact]
    public void Hidden_renderers_are_skipped_and_come_back_when_shown()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var floor = new Material(Shader.lit, "floor");
        var shown = Tile(floor, new Vector3(0, 0, 0));
        var disabled = Tile(floor, new Vector3(1, 0, 0));
        var inactive = Tile(floor, new Vector3(2, 0, 0));
        disabled.enabled = false;
        inactive.sceneObject.SetActive(false);

        host.Step();
        var group = Assert.Single(host.renderer.lastFrame!.opaqueGroups);
        Assert.Equal(new[] { Vector3.Zero }, Translations(group));

        disabled.enabled = true;
        inactive.sceneObject.SetActive(true);
        Objects.Destroy(shown.sceneObject);
        // Two steps leave the destroyed tile a full frame to drop out before the groups are read.
        host.Step();
        host.Step();
        group = Assert.Single(host.renderer.lastFrame!.opaqueGroups);
        // Sorted because the order within the group isn't under test after renderers have come and
        // gone.
        Assert.Equal(new[] { new Vector3(1, 0, 0), new Vector3(2, 0, 0) }, Translations(group).OrderBy(v => v.X));
    }

    [Fact]
    public void Kept_instances_follow_moves_of_a_renderer_or_its_parents_and_a_new_mesh_moves_them_to_its_group()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var floor = new Material(Shader.lit, "floor");
        var holder = new SceneObject("holder").transform;
        var carried = Tile(floor, new Vector3(0, 1, 0));
        // Keeps (0, 1, 0) as the local position, so the tile's place in the world is the holder's
        // position plus one unit up.
        carried.transform.SetParent(holder, worldPositionStays: false);
        var alone = Tile(floor, new Vector3(5, 0, 0));
        host.Step();

        // Moving the holder in two separate frames shows that a kept instance is refreshed again,
        // not just after the first move.
        holder.position = new Vector3(3, 0, 0);
        host.Step();
        holder.position = new Vector3(4, 0, 0);
        alone.transform.position = new Vector3(6, 0, 0);
        host.Step();
        var group = Assert.Single(host.renderer.lastFrame!.opaqueGroups);
        Assert.Equal(new[] { new Vector3(4, 1, 0), new Vector3(6, 0, 0) }, Translations(group).OrderBy(v => v.X));

        // Same material but another mesh, so the group of two must split into two groups of one.
        alone.mesh = Primitives.Box(BoxFaces.Top);
        host.Step();
        Assert.Equal([1, 1], host.renderer.lastFrame!.opaqueGroups.Select(g => g.count));
    }

    [Fact]
    public void Groups_split_by_mesh_and_material_and_transparent_ones_draw_last()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var floor = new Material(Shader.lit, "floor");
        // The alpha of 0.5 is what puts this material among the transparent groups. The shader is
        // the same as the floor's.
        var glass = new Material(Shader.lit, "glass") { color = new Color(1, 1, 1, 0.5f) };
        var sphere = Primitives.Sphere();
        Tile(floor, Vector3.Zero);
        Tile(floor, Vector3.UnitX);
        Tile(floor, Vector3.UnitZ, sphere);
        Tile(glass, Vector3.UnitY);

        host.Step();

        var frame = host.renderer.lastFrame!;
        Assert.Equal(2, frame.opaqueGroups.Count);
        Assert.Equal(2, frame.opaqueGroups.Single(g => g.mesh == box).count);
        Assert.Same(sphere, frame.opaqueGroups.Single(g => g.count == 1).mesh);
        Assert.Same(glass, Assert.Single(frame.transparentGroups).material);
        // Four tiles make three draws: two boxes together, the sphere, and the glass box.
        Assert.Equal(3, frame.drawCallCount);
    }

    [Fact]
    public void Asking_for_the_material_gives_a_renderer_its_own_copy_and_its_own_group()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var floor = new Material(Shader.lit, "floor") { color = Color.red };
        var plain = Tile(floor, Vector3.Zero);
        var flashing = Tile(floor, Vector3.UnitX);

        // Reading material makes the copy, so the changes below touch only this renderer. The
        // shared floor must stay red and without the keyword.
        var own = flashing.material;
        own.SetColor(Material.BaseColor, Color.white);
        own.EnableKeyword("DR_RIM_ON");
        host.Step();

        // A second read must return the same copy, or changes made through the first would be
        // lost.
        Assert.Same(own, flashing.material);
        Assert.NotSame(floor, own);
        Assert.Same(floor, flashing.sharedMaterial);
        Assert.Equal(Color.red, floor.color);
        Assert.False(floor.IsKeywordEnabled("DR_RIM_ON"));
        Assert.False(plain.hasOwnMaterial);
        var groups = host.renderer.lastFrame!.opaqueGroups;
        Assert.Equal(2, groups.Count);
        Assert.Contains(groups, g => g.material == own);

        // The clone must carry over the changed look, yet in a material of its own, so that
        // altering one doesn't affect the other.
        var copy = Objects.Instantiate(flashing.sceneObject).GetComponent<MeshRenderer>()!;
        Assert.NotSame(own, copy.material);
        Assert.True(copy.material.IsKeywordEnabled("DR_RIM_ON"));
    }

    [Fact]
    public void Without_a_camera_nothing_of_the_world_is_drawn()
    {
        using var host = new HeadlessHost();
        Tile(new Material(Shader.lit), Vector3.Zero);
        host.Step();
        var frame = host.renderer.lastFrame!;
        Assert.False(frame.hasCamera);
        Assert.Empty(frame.opaqueGroups);
    }

    /// <summary>
    /// Reads the position out of each instance matrix, in the order the group holds them.
    /// </summary>
    static Vector3[] Translations(DrawGroup group) => group.instances.ToArray().Select(m => m.Translation).ToArray();
}
