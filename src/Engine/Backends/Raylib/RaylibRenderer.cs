using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Stackslide.Engine.Backends.Raylib;

/// <summary>
/// Draws a <see cref="RenderFrame"/> with raylib: opaque groups (one draw each, instanced or merged),
/// the sky where they left the screen clear, transparent groups and CPU-built geometry without depth
/// writes, then the UI. With
/// <see cref="capture"/> on, the frame is drawn into an off-screen texture first (then shown), so
/// <see cref="SaveLastFrame"/> can export exactly what was displayed, even from a hidden window.
/// </summary>
public sealed unsafe partial class RaylibRenderer : IRenderBackend, IDisposable
{
    /// <summary>
    /// These are rlgl's own values for SetCullFace, so they cannot be renumbered.
    /// </summary>
    const int CullFront = 0, CullBack = 1;
    const int EvictInterval = 600;

    readonly ShaderLibrary shaders = new();
    readonly MeshCache meshes = new();
    readonly TextureCache textures = new();
    readonly GroupBuffers groupBuffers = new();
    readonly FontCache fonts = new();
    /// <summary>
    /// raylib's default texture, borrowed from the default material and therefore not unloaded in
    /// Dispose. It stands in wherever a material has no base map.
    /// </summary>
    readonly RlTexture whiteTexture;
    /// <summary>
    /// A struct shared by the shape draws; DrawShapes sets its shader and albedo texture before
    /// each use.
    /// </summary>
    RlMaterial material;
    Raylib_cs.RenderTexture2D target;
    /// <summary>
    /// The target field is meaningful only while this is true.
    /// </summary>
    bool hasTarget;
    int frameIndex;

    /// <summary>
    /// Takes raylib's default material, so it needs the window's GL context: make it after the window opens.
    /// <paramref name="capture"/> sets <see cref="capture"/>.
    /// </summary>
    public RaylibRenderer(bool capture = false)
    {
        this.capture = capture;
        material = LoadMaterialDefault();
        whiteTexture = material.Maps[(int)Raylib_cs.MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Draw calls the last frame's mesh groups took on the GPU.</summary>
    public int meshDrawCalls { get; private set; }

    /// <summary>Draw into an off-screen texture too, for <see cref="SaveLastFrame"/>.</summary>
    public bool capture { get; set; }

    /// <summary>
    /// Draws <paramref name="frame"/> to the window (and to the off-screen texture with <see cref="capture"/>), then
    /// presents it. Every 600 frames it frees GPU meshes, textures and buffers not drawn in that time.
    /// </summary>
    public void Render(RenderFrame frame)
    {
        int width = Math.Max(1, frame.screenWidth), height = Math.Max(1, frame.screenHeight);
        frameIndex = frame.frameIndex;
        meshDrawCalls = 0;
        if (frameIndex % EvictInterval == 0)
        {
            meshes.Evict(frameIndex, EvictInterval);
            textures.Evict(frameIndex, EvictInterval);
            groupBuffers.Release(frameIndex, EvictInterval);
        }
        if (capture)
        {
            EnsureTarget(width, height);
            BeginTextureMode(target);
        }
        else
        {
            BeginDrawing();
        }
        ClearBackground(ToRl(frame.clearColor));
        if (frame.hasCamera) DrawWorld(frame, width, height);
        DrawUI(frame, height);
        if (!capture)
        {
            EndDrawing();
            return;
        }
        EndTextureMode();
        BeginDrawing();
        ClearBackground(RlColor.Black);
        // Blending wrote each source's alpha into the target along with its colour, so the target's alpha is
        // no coverage at all: its colours are copied to the window as they are, not blended over black.
        BeginBlendMode(Raylib_cs.BlendMode.Custom);
        Raylib_cs.Rlgl.SetBlendFactors(Raylib_cs.Rlgl.ONE, Raylib_cs.Rlgl.ZERO, Raylib_cs.Rlgl.FUNC_ADD);
        DrawTextureRec(target.Texture, new Raylib_cs.Rectangle(0, 0, width, -height), Vector2.Zero, RlColor.White);
        EndBlendMode();
        EndDrawing();
    }

    /// <summary>Writes the last captured frame as a PNG; false when capture was off.</summary>
    public bool SaveLastFrame(string path)
    {
        if (!hasTarget) return false;
        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        // The frame on screen is opaque; the target's alpha is only what blending left there (see above).
        ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8);
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null) Directory.CreateDirectory(directory);
        bool written = ExportImage(image, path);
        UnloadImage(image);
        return written;
    }

    /// <summary>
    /// Leaves blending on, depth writes on and back faces culled, which is the state the UI pass
    /// and the next frame start from. A new step that changes any of these must put them back.
    /// </summary>
    void DrawWorld(RenderFrame frame, int width, int height)
    {
        var view = frame.camera;
        var camera = new Raylib_cs.Camera3D(
            Mirror.Point(view.position),
            Mirror.Point(view.position + view.forward),
            Mirror.Point(view.up),
            view.fieldOfView,
            Raylib_cs.CameraProjection.Perspective);
        BeginMode3D(camera);
        // The mirror keeps the picture but reverses how raylib reads winding: engine front faces
        // arrive clockwise on screen, so the front/back choice is swapped for the world pass.
        Raylib_cs.Rlgl.SetCullFace(CullFront);
        // An opaque surface replaces what lies behind it, so it is drawn unblended: blending would read
        // back every pixel it covers for nothing (on a software GPU a good part of the frame).
        Raylib_cs.Rlgl.DisableColorBlend();
        // Index loops: a foreach over the read-only list interfaces would box an enumerator every frame.
        for (int i = 0; i < frame.opaqueGroups.Count; i++) DrawGroup(frame.opaqueGroups[i], view);
        Raylib_cs.Rlgl.EnableColorBlend();
        DrawSolidShapes(frame);
        // From here depth is tested but not written, so a see-through surface does not hide
        // another one behind it that is drawn later. These surfaces blend in list order.
        Raylib_cs.Rlgl.DisableDepthMask();
        // After everything opaque, before anything seen through: the sky fills only the pixels left clear.
        if (frame.sky is not null) DrawSky(frame.sky, view, width, height);
        for (int i = 0; i < frame.transparentGroups.Count; i++) DrawGroup(frame.transparentGroups[i], view);
        for (int i = 0; i < frame.batches.Count; i++) DrawBatch(frame.batches[i]);
        DrawFlatShapes(frame);
        // Clearing the depth buffer obeys this mask too: left off, the next frame's
        // ClearBackground would keep the old depths.
        Raylib_cs.Rlgl.EnableDepthMask();
        Raylib_cs.Rlgl.SetCullFace(CullBack);
        EndMode3D();
    }

    /// <summary>
    /// Draws one group of meshes sharing a material, and skips it when the cache has no GPU mesh to
    /// give. Uniforms stay in a GL program between draws, so scene and surface values are uploaded
    /// only when the program reports that it needs them.
    /// </summary>
    void DrawGroup(DrawGroup group, CameraState view)
    {
        if (!meshes.TryGet(group.mesh, frameIndex, out var gpuMesh)) return;
        var program = shaders.For(group.material);
        if (program.NeedsScene(frameIndex))
        {
            program.Set("lightDirection", Mirror.Point(RenderSettings.lightDirection));
            program.Set("lightColor", new Vector3(RenderSettings.lightColor.r, RenderSettings.lightColor.g, RenderSettings.lightColor.b));
            program.Set("ambientLight", new Vector3(RenderSettings.ambientLight.r, RenderSettings.ambientLight.g, RenderSettings.ambientLight.b));
            program.Set("viewPosition", Mirror.Point(view.position));
        }
        if (program.NeedsSurface(group.material))
        {
            SetSurface(program, group.material);
            // Set even when the material lacks the property, since the program would otherwise
            // keep the previous material's rim colour.
            program.Set("_RimColor", group.material.HasProperty("_RimColor") ? group.material.GetColor("_RimColor") : new Color(1f, 1f, 1f, 0.9f));
        }
        // Draw returns how many calls it made; the sky, shapes, batches and UI are not counted.
        meshDrawCalls += groupBuffers.Draw(group, gpuMesh, program.shader, TextureOf(group.material).Id, frameIndex);
    }

    /// <summary>
    /// Expands indexed triangles into raylib's immediate-mode batch, showing both sides. The batch
    /// must have a material, and the index count must be a multiple of three.
    /// </summary>
    void DrawBatch(GeometryBatch batch)
    {
        var program = shaders.immediate;
        SetSurface(program, batch.material!);
        BeginShaderMode(program.shader);
        Raylib_cs.Rlgl.DisableBackfaceCulling();
        Raylib_cs.Rlgl.SetTexture(TextureOf(batch.material!).Id);
        var positions = batch.vertices;
        var colors = batch.vertexColors;
        var uvs = batch.vertexUVs;
        var triangles = batch.triangles;
        // A multiple of three, so no triangle is split: 2100 indices go out as 900, 900 and 300.
        // The limit check can then flush a full buffer between chunks instead of inside a
        // triangle.
        const int chunk = 900;
        for (int start = 0; start < triangles.Length; start += chunk)
        {
            int end = Math.Min(triangles.Length, start + chunk);
            Raylib_cs.Rlgl.CheckRenderBatchLimit(end - start);
            Raylib_cs.Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
            for (int i = start; i < end; i++)
            {
                int v = triangles[i];
                var c = colors[v];
                // Vertex3f takes the current colour and texture coordinate with it, so both must
                // be set first. Z is negated to mirror the point into raylib's space.
                Raylib_cs.Rlgl.Color4f(c.r, c.g, c.b, c.a);
                Raylib_cs.Rlgl.TexCoord2f(uvs[v].X, uvs[v].Y);
                Raylib_cs.Rlgl.Vertex3f(positions[v].X, positions[v].Y, -positions[v].Z);
            }
            Raylib_cs.Rlgl.End();
        }
        // Queued vertices are drawn only at a flush, so it has to happen before the texture and
        // culling are restored.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.SetTexture(0);
        Raylib_cs.Rlgl.EnableBackfaceCulling();
        EndShaderMode();
    }

    void DrawSky(Material sky, CameraState view, int width, int height)
    {
        var program = shaders.sky;
        // Dividing by 360 rather than 180 gives half the field of view in radians: 60 degrees
        // gives tan 30 = 0.577, and on a 1600 by 800 screen the horizontal value is 1.155.
        float tan = MathF.Tan(view.fieldOfView * MathF.PI / 360f);
        program.Set("resolution", new Vector2(width, height));
        // The axes go in unmirrored, in engine space, unlike the view position and light direction
        // in DrawGroup.
        program.Set("cameraRight", view.right);
        program.Set("cameraUp", view.up);
        program.Set("cameraForward", view.forward);
        program.Set("tanHalfFov", new Vector2(tan * width / height, tan));
        program.Set("_TopColor", SkyColor(sky, "_TopColor", new Color(0.33f, 0.55f, 0.86f)));
        program.Set("_HorizonColor", SkyColor(sky, "_HorizonColor", new Color(0.86f, 0.9f, 0.96f)));
        program.Set("_BottomColor", SkyColor(sky, "_BottomColor", new Color(0.55f, 0.58f, 0.66f)));
        program.Set("_Exponent", sky.HasProperty("_Exponent") ? sky.GetFloat("_Exponent") : 0.6f);
        Raylib_cs.Rlgl.DisableColorBlend();
        // The world pass culls front faces, so culling is switched off to keep the rectangle
        // whatever its winding.
        Raylib_cs.Rlgl.DisableBackfaceCulling();
        BeginShaderMode(program.shader);
        DrawRectangle(0, 0, width, height, RlColor.White);
        // This flushes the queued rectangle, so it must precede the restoring of culling and
        // blending.
        EndShaderMode();
        Raylib_cs.Rlgl.EnableBackfaceCulling();
        Raylib_cs.Rlgl.EnableColorBlend();
    }

    static Color SkyColor(Material sky, string property, Color fallback) => sky.HasProperty(property) ? sky.GetColor(property) : fallback;

    static void SetSurface(GpuProgram program, Material surface)
    {
        program.Set(Material.BaseColor, surface.GetColor(Material.BaseColor));
        program.Set(Material.EmissionColor, surface.GetColor(Material.EmissionColor));
        var scale = surface.GetTextureScale(Material.BaseMap);
        var offset = surface.GetTextureOffset(Material.BaseMap);
        program.Set("_BaseMap_ST", new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        // The values below belong to the shiny shader only; other materials stop here.
        if (surface.shader != Shader.shiny) return;
        foreach (var name in ShinyFloats) program.Set(name, surface.GetFloat(name));
        program.Set("MAIN_COLOR", surface.HasProperty("MAIN_COLOR") ? surface.GetColor("MAIN_COLOR") : Color.white);
    }

    /// <summary>
    /// Each name is both the material property and the uniform, so an addition must match on both
    /// sides.
    /// </summary>
    static readonly string[] ShinyFloats = { "EDGE_1", "EDGE_2", "TEXTURE_OFFSET", "TEXTURE_ROTATION" };

    /// <summary>
    /// May upload pixels as a side effect, when the texture is new or its version has changed.
    /// </summary>
    RlTexture TextureOf(Material surface)
    {
        var texture = surface.GetTexture(Material.BaseMap);
        return texture is null ? whiteTexture : textures.Get(texture, frameIndex);
    }

    /// <summary>
    /// Keeps the target while the size holds. On a resize the old one is freed first, and the
    /// picture in it is lost.
    /// </summary>
    void EnsureTarget(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height) return;
        if (hasTarget) UnloadRenderTexture(target);
        target = LoadRenderTexture(width, height);
        hasTarget = true;
    }

    internal static RlColor ToRl(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 gives 128. The clamp acts before the cast, so 1.2 gives
    /// 255 rather than wrapping round.
    /// </summary>
    internal static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>
    /// Frees the GPU resources the renderer holds (shaders, meshes, textures, fonts, buffers, the capture texture);
    /// call before the window closes. The renderer is unusable afterwards.
    /// </summary>
    public void Dispose()
    {
        if (hasTarget) UnloadRenderTexture(target);
        // Cleared so that a second Dispose does not free the target twice and SaveLastFrame
        // returns false.
        hasTarget = false;
        shaders.Dispose();
        meshes.Dispose();
        textures.Dispose();
        groupBuffers.Dispose();
        fonts.Dispose();
        shapeStream.Dispose();
    }
}
