using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Backends.Raylib;

// Vector shapes: the solid batch joins the opaque world (depth written, back faces culled), the flat
// batch is blended over it from both sides.
public sealed unsafe partial class RaylibRenderer
{
    readonly ShapeStream shapeStream = new();

    void DrawSolidShapes(RenderFrame frame) => DrawShapes(frame.shapes.solid);

    void DrawFlatShapes(RenderFrame frame)
    {
        if (frame.shapes.flat.indexCount == 0) return;
        Raylib_cs.Rlgl.DisableBackfaceCulling();
        DrawShapes(frame.shapes.flat);
        Raylib_cs.Rlgl.EnableBackfaceCulling();
    }

    void DrawShapes(GeometryBatch batch)
    {
        if (batch.indexCount == 0) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var program = shaders.immediate;
        program.Set(Material.BaseColor, Color.white);
        program.Set("_BaseMap_ST", new System.Numerics.Vector4(1f, 1f, 0f, 0f));
        material.Shader = program.shader;
        material.Maps[(int)Raylib_cs.MaterialMapIndex.Albedo].Texture = whiteTexture;
        shapeStream.Draw(batch, material);
    }
}
