/*
 * Applies one change at a time to a small fixed scene on a headless host and compares the
 * instances in the last frame with a list computed afresh from the scene's renderers. The theory
 * picks a change by its key, steps once so that there are draw groups to keep, runs the change,
 * and compares after two further steps. Both lists become sorted text, so the order of groups and
 * instances does not matter. A separate fact swaps whole scenes. The host is created before the
 * scene objects, and FromScratch reads the objects of the runtime that is current when it is
 * called.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Tests.Rendering;

/// <summary>
/// Draw groups keep their instances between frames and mesh renderers rewrite them only when something of
/// theirs changed; so after any change the frame must hold what a list built from scratch would.
/// </summary>
public class DrawListUpkeepTests
{
    /// <summary>
    /// The three tiles share one mesh and one material so that they can land in the same draw
    /// group; the changes about freed slots and shared materials rest on that.
    /// </summary>
    sealed class Scene
    {
        public readonly Mesh box = Primitives.Box();
        public readonly Mesh sphere = Primitives.Sphere();
        public readonly Material floor = new(Shader.lit, "floor");
        /// <summary>
        /// Alpha 0.5 makes this lit material transparent, so giving it to a tile also has to move
        /// the tile from the opaque groups to the transparent ones.
        /// </summary>
        public readonly Material glass = new(Shader.lit, "glass") { color = new Color(1, 1, 1, 0.5f) };
        public readonly SceneObject camera = new("camera") { tag = Camera.MainCameraTag };
        public readonly Transform holder = new SceneObject("holder").transform;
        public readonly MeshRenderer carried, alone, other;

        public Scene()
        {
            camera.AddComponent<Camera>();
            camera.transform.position = new Vector3(0, 10, -10);
            carried = Tile("carried", new Vector3(0, 1, 0));
            // Keeps (0, 1, 0) as the local position, so the tile follows its holder: with the
            // holder at (3, 0, 0) it must be drawn at (3, 1, 0).
            carried.transform.SetParent(holder, worldPositionStays: false);
            alone = Tile("alone", new Vector3(5, 0, 0));
            other = Tile("other", new Vector3(-5, 0, 0));
        }

        public MeshRenderer Tile(string name, Vector3 position)
        {
            var tile = new SceneObject(name);
            tile.transform.position = position;
            var renderer = tile.AddComponent<MeshRenderer>();
            renderer.mesh = box;
            renderer.sharedMaterial = floor;
            return renderer;
        }
    }

    /// <summary>
    /// An entry starts from a scene that has been drawn once. It may step the host for frames in
    /// between, but leaves its last edit undrawn, because the theory steps right after it.
    /// </summary>
    static readonly Dictionary<string, Action<Scene, HeadlessHost>> changes = new()
    {
        ["moved"] = (s, _) => s.alone.transform.position = new Vector3(6, 0, 2),
        ["parent moved"] = (s, _) => s.holder.position = new Vector3(3, 0, 0),
        ["parent turned"] = (s, _) => s.holder.Rotate(Vector3.UnitY, 40f),
        ["parent scaled"] = (s, _) => s.holder.localScale = new Vector3(2, 1, 1),
        ["moved in two frames"] = (s, host) =>
        {
            s.holder.position = new Vector3(1, 0, 0);
            host.Step();
            s.holder.position = new Vector3(2, 0, 0);
            s.carried.transform.localPosition = new Vector3(0, 3, 0);
        },
        ["moved twice before a frame"] = (s, host) =>
        {
            s.holder.position = new Vector3(1, 0, 0);
            // Reads the world position between two moves without drawing. The frame must show the
            // tile at (2, 3 - 2, 0), that is (2, 1, 0), and not at the (1, 1, 0) this read saw.
            _ = s.carried.transform.position;
            s.holder.position = new Vector3(2, 0, 0);
        },
        ["reparented"] = (s, _) =>
        {
            // The holder is moved first, so the tile keeps its local (5, 0, 0) but must be drawn
            // at (5, 0, 4); its world matrix changes through the new parent alone.
            s.holder.position = new Vector3(0, 0, 4);
            s.alone.transform.SetParent(s.holder, worldPositionStays: false);
        },
        ["new mesh"] = (s, _) => s.alone.mesh = s.sphere,
        ["mesh taken away"] = (s, _) => s.alone.mesh = null,
        ["mesh given back after a move"] = (s, host) =>
        {
            s.alone.mesh = null;
            host.Step();
            // The move happens while there is no mesh to draw. When the mesh returns, the instance
            // must use (7, 0, 0) and not the matrix from before it was taken away.
            s.alone.transform.position = new Vector3(7, 0, 0);
            host.Step();
            s.alone.mesh = s.box;
        },
        ["new shared material"] = (s, _) => s.alone.sharedMaterial = s.glass,
        ["own material given"] = (s, _) => s.alone.material = new Material(Shader.lit, "own"),
        ["own material asked for"] = (s, host) => _ = s.alone.material,
        ["material turned transparent"] = (s, _) => s.floor.color = new Color(1, 1, 1, 0.25f),
        ["disabled"] = (s, _) => s.alone.enabled = false,
        ["moved while disabled"] = (s, host) =>
        {
            s.alone.enabled = false;
            host.Step();
            s.alone.transform.position = new Vector3(8, 0, 0);
            host.Step();
            s.alone.enabled = true;
        },
        ["parent deactivated"] = (s, _) => s.holder.sceneObject.SetActive(false),
        ["moved while no camera looks"] = (s, host) =>
        {
            // With the camera inactive the expected list is empty. The move and the new mesh get a
            // frame of their own in that state, so they would show as missing if they were dropped
            // while nothing was drawn.
            s.camera.SetActive(false);
            host.Step();
            s.holder.position = new Vector3(0, 2, 0);
            s.alone.mesh = s.sphere;
            host.Step();
            s.camera.SetActive(true);
        },
        ["destroyed"] = (s, _) => Objects.Destroy(s.alone.sceneObject),
        ["the last of a group moved into a freed slot, then moved"] = (s, host) =>
        {
            Objects.Destroy(s.carried.sceneObject);
            // This step takes the destroyed tile out of its group before the other two move. If an
            // instance changes slot to fill the gap, its renderer must write to the new slot, or
            // one matrix would end up in the wrong place.
            host.Step();
            s.other.transform.position = new Vector3(-6, 0, 1);
            s.alone.transform.position = new Vector3(6, 0, 1);
        },
        ["cloned"] = (s, _) => Objects.Instantiate(s.holder.sceneObject).transform.position = new Vector3(0, 0, -3),
        ["second renderer on the object"] = (s, _) =>
        {
            // Two renderers now hang on one transform but use different meshes, so a single move
            // of the holder must rewrite an instance in two groups.
            var second = s.carried.sceneObject.AddComponent<MeshRenderer>();
            second.mesh = s.sphere;
            second.sharedMaterial = s.floor;
            s.holder.position = new Vector3(1, 1, 1);
        },
        ["first of two renderers removed"] = (s, host) =>
        {
            var second = s.carried.sceneObject.AddComponent<MeshRenderer>();
            second.mesh = s.sphere;
            second.sharedMaterial = s.floor;
            host.Step();
            // Destroys the component and not its object. The second renderer lives on with the
            // same transform and must still follow the move made after the next step.
            Objects.Destroy(s.carried);
            host.Step();
            s.holder.position = new Vector3(-1, 0, 0);
        },
    };

    public static TheoryData<string> Changes => new(changes.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_frame_holds_what_a_list_built_from_scratch_would(string change)
    {
        using var host = new HeadlessHost();
        var scene = new Scene();
        // Draws the untouched scene first. Without this step the change would meet empty groups,
        // and the upkeep of kept instances would not be tested.
        host.Step();

        changes[change](scene, host);
        host.Step();
        Assert.Equal(FromScratch(), Drawn(host.renderer.lastFrame!));
        // Nothing changes before this second step, so it catches an instance that was right for
        // one frame and then lost or overwritten.
        host.Step();
        Assert.Equal(FromScratch(), Drawn(host.renderer.lastFrame!));
    }

    [Fact]
    public void A_new_scene_draws_its_own_objects_and_lets_go_of_the_old_groups()
    {
        using var host = new HeadlessHost();
        var first = new Material(Shader.lit, "first");
        var second = new Material(Shader.lit, "second");
        void Build(Material material)
        {
            var camera = new SceneObject("camera") { tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            var tile = new SceneObject("tile").AddComponent<MeshRenderer>();
            tile.mesh = Primitives.Box();
            tile.sharedMaterial = material;
        }
        Scenes.SetBuildList([new SceneEntry("first", () => Build(first)), new SceneEntry("second", () => Build(second))]);
        Scenes.LoadScene(0);
        host.Step(2);

        Scenes.LoadScene(1);
        host.Step(2);

        // Exactly one opaque group may be left: the first scene's group has to be gone, and not
        // just empty.
        var group = Assert.Single(host.renderer.lastFrame!.opaqueGroups);
        Assert.Same(second, group.material);
        Assert.Equal(FromScratch(), Drawn(host.renderer.lastFrame!));
    }

    /// <summary>Every drawn renderer's instance, by group, as text so a failure shows what differs.</summary>
    static List<string> FromScratch()
    {
        // Without a main camera nothing is expected to be drawn, so the filter below lets no
        // renderer through.
        var hasCamera = Runtime.current.GetSystem<RenderSystem>()!.mainCamera is not null;
        // Inactive objects are gathered as well, so that the conditions for being drawn stand in
        // one place: a camera, an enabled renderer, an active hierarchy and a mesh.
        return Runtime.current.rootTransforms.SelectMany(root => root.sceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            .Where(r => hasCamera && r.enabled && r.sceneObject.activeInHierarchy && r.mesh is not null)
            .Select(r => Instance(r.drawnMaterial!.isTransparent, r.mesh!, r.drawnMaterial!, r.transform.localToWorldMatrix))
            .Order().ToList();
    }

    /// <summary>
    /// Transparency is taken from the list a group was found in and not from its material, so a
    /// group filed in the wrong list shows up as a difference.
    /// </summary>
    static List<string> Drawn(RenderFrame frame) =>
        frame.opaqueGroups.SelectMany(g => g.instances.ToArray().Select(m => Instance(false, g.mesh, g.material, m)))
            .Concat(frame.transparentGroups.SelectMany(g => g.instances.ToArray().Select(m => Instance(true, g.mesh, g.material, m))))
            .Order().ToList();

    /// <summary>
    /// The hash codes tell apart meshes, and materials that share a name. The matrix is compared as
    /// printed, with no tolerance.
    /// </summary>
    static string Instance(bool transparent, Mesh mesh, Material material, Matrix4x4 m) =>
        $"{(transparent ? "transparent" : "opaque")} {mesh.GetHashCode()} {material.name}#{material.GetHashCode()} {m}";
}
