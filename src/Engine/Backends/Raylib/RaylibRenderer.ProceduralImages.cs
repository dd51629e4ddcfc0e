using System.Numerics;
using Stackslide.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlRectangle = Raylib_cs.Rectangle;

namespace Stackslide.Engine.Backends.Raylib;

// Procedural images: one quad each, shaded by the shape's signed distance. Each carries its own
// uniforms, so each is drawn on its own and the default batch is flushed round it.
public sealed unsafe partial class RaylibRenderer
{
    const float Deg2Rad = MathF.PI / 180f;

    void DrawProceduralShape(in UICommand command, RlRectangle rect)
    {
        var shape = command.shape;
        float margin = shape.outlineWidth + MathF.Max(shape.falloff, 1f) + 1f;
        var quad = new RlRectangle(rect.X - margin, rect.Y - margin, rect.Width + 2f * margin, rect.Height + 2f * margin);
        var program = shaders.proceduralImage;
        BeginShaderMode(program.shader);
        program.Set("_BaseMap_ST", new Vector4(1f, 1f, 0f, 0f));
        program.Set("uSize", new Vector2(rect.Width, rect.Height));
        program.Set("uQuad", new Vector2(quad.Width, quad.Height));
        program.Set("uKind", (int)shape.kind);
        program.Set("uStroke", shape.stroke);
        program.Set("uFalloff", shape.falloff);
        program.Set("uOutline", shape.outlineWidth);
        program.Set("uOutlineColor", shape.outlineColor);
        program.Set("uRotation", shape.rotation * Deg2Rad);
        program.Set("uRadius", MathF.Min(shape.radius, 1e6f));
        program.Set("uCorners", shape.corners);
        program.Set("uTip", new Vector4(shape.tipSize, shape.tipRadius.X, shape.tipRadius.Y));
        program.Set("uStar", new Vector4(shape.sideCount, shape.inset, shape.offset.X, shape.offset.Y));
        program.Set("uGradient", shape.gradient ? 1 : 0);
        program.Set("uGradientStart", shape.gradientStart);
        program.Set("uGradientEnd", shape.gradientEnd);
        program.Set("uGradientRotation", shape.gradientRotation * Deg2Rad);
        // A whole image is not cut at all, so its outline and soft edge reach past the rectangle's right side too.
        program.Set("uFill", command.fillAmount >= 1f ? float.MaxValue : rect.Width * command.fillAmount);
        DrawTexturePro(whiteTexture, new RlRectangle(0, 0, 1, 1), quad, Vector2.Zero, 0f, ToRl(command.color));
        EndShaderMode();
    }
}
