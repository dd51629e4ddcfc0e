/*
 * Draws the frame's UI commands in list order, so a later one covers an earlier one where they
 * overlap. DrawUI flips each rectangle, sets up any turn on the rlgl matrix stack, then draws
 * plain shapes itself and hands labels to DrawText and procedural images to DrawProceduralShape.
 * DrawText encodes a label into the shared textBuffer and cuts it into lines in place, with
 * DrawOutline stamping the rim first. Render must have set frameIndex and opened a drawing target
 * beforehand.
 */
using System.Numerics;
using System.Text;
using Stackslide.Engine.Rendering;
using static Raylib_cs.Raylib;
using RlRectangle = Raylib_cs.Rectangle;

namespace Stackslide.Engine.Backends.Raylib;

// The screen-space part: UI rectangles are bottom-left based in the engine and top-left based here.
public sealed unsafe partial class RaylibRenderer
{
    // The text of one label as UTF-8, each line ended by a 0 for raylib; reused, so changing text allocates nothing.
    byte[] textBuffer = new byte[256];

    void DrawUI(RenderFrame frame, int screenHeight)
    {
        for (int i = 0; i < frame.ui.Count; i++)
        {
            var command = frame.ui[i];
            var r = command.rect;
            // The rectangle's top edge is needed: on a 720 pixel screen, y 20 with height 50 gives
            // 650.
            var rect = new RlRectangle(r.x, screenHeight - r.y - r.height, r.width, r.height);
            var color = ToRl(command.color);
            bool turned = MathF.Abs(command.rotation) > 0.01f;
            if (turned)
            {
                // Turn about the pivot; raylib's y runs down, so counter-clockwise is a negative angle.
                float px = command.pivot.X, py = screenHeight - command.pivot.Y;
                Raylib_cs.Rlgl.PushMatrix();
                Raylib_cs.Rlgl.Translatef(px, py, 0f);
                Raylib_cs.Rlgl.Rotatef(-command.rotation, 0f, 0f, 1f);
                // The last transform reaches the vertices first: pivot to origin, turn, then back.
                // Reordering these calls would swing the element round the screen corner.
                Raylib_cs.Rlgl.Translatef(-px, -py, 0f);
            }
            switch (command.kind)
            {
                case UICommandKind.Rect when command.texture is not null:
                    var texture = textures.Get(command.texture, frameIndex);
                    DrawTexturePro(texture, new RlRectangle(0, 0, texture.Width, texture.Height), rect, Vector2.Zero, 0f, color);
                    break;
                case UICommandKind.Rect when command.cornerRadius > 0.5f:
                    float shortest = MathF.Max(1f, MathF.Min(rect.Width, rect.Height));
                    // raylib takes roundness as a share of half the shorter side: radius 10 on a
                    // 100 by 40 rectangle gives 0.5, and 20 or more gives round ends.
                    DrawRectangleRounded(rect, MathF.Min(1f, command.cornerRadius * 2f / shortest), 10, color);
                    break;
                case UICommandKind.Rect:
                    DrawRectangleRec(rect, color);
                    break;
                case UICommandKind.RadialRect:
                    var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
                    // Angles grow clockwise from three o'clock, so -90 starts at the top; a fill
                    // of 0.25 ends at 0, a quarter turn on.
                    DrawCircleSector(centre, MathF.Min(rect.Width, rect.Height) * 0.5f, -90f, -90f + 360f * command.fillAmount, 64, color);
                    break;
                case UICommandKind.Text:
                    DrawText(command, rect);
                    break;
                case UICommandKind.Shape:
                    DrawProceduralShape(command, rect);
                    break;
            }
            // Without this the turn would carry over to the commands that follow.
            if (turned) Raylib_cs.Rlgl.PopMatrix();
        }
    }

    void DrawText(in UICommand command, RlRectangle rect)
    {
        var text = command.text.Span;
        fonts.Require(text);
        var font = fonts.Get(command.fontSize);
        int total = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        // Sized for the worst case: 100 characters need 304 bytes, so a 256 byte buffer doubles to
        // 512.
        if (textBuffer.Length < total) textBuffer = new byte[Math.Max(total, textBuffer.Length * 2)];
        int byteCount = Encoding.UTF8.GetBytes(text, textBuffer);
        textBuffer[byteCount] = 0;
        var bytes = textBuffer.AsSpan(0, byteCount);
        float size = command.fontSize;
        int lines = 1;
        foreach (byte b in bytes) if (b == (byte)'\n') lines++;
        float blockHeight = lines * size;
        // Alignment is a three by three grid read row by row: 5 is row 1, column 2, so centred
        // vertically and flush right.
        int vertical = (int)command.alignment / 3;
        int horizontal = (int)command.alignment % 3;
        float top = vertical switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Y + rect.Height - blockHeight,
        };
        var color = ToRl(command.color);
        int start = 0;
        for (int line = 0; line < lines; line++)
        {
            int end = bytes[start..].IndexOf((byte)'\n');
            // IndexOf counts from start, and the last line has no newline: "ab\ncd" ends its lines
            // at 2 and 5.
            end = end < 0 ? byteCount : start + end;
            textBuffer[end] = 0;
            fixed (byte* p = &textBuffer[start])
            {
                float width = MeasureTextEx(font, (sbyte*)p, size, 0f).X;
                float left = horizontal switch
                {
                    0 => rect.X,
                    1 => rect.X + (rect.Width - width) * 0.5f,
                    _ => rect.X + rect.Width - width,
                };
                var at = new Vector2(MathF.Round(left), MathF.Round(top + line * size));
                // Drawn before the fill, which then covers the copies' inner parts.
                if (command.outlineWidth > 0.5f) DrawOutline(font, (sbyte*)p, at, size, command.outlineWidth, ToRl(command.outlineColor));
                DrawTextEx(font, (sbyte*)p, at, size, 0f, color);
            }
            start = end + 1;
        }
    }

    // The glyphs stamped round a circle, as many copies as keep the rim closed at its width.
    static void DrawOutline(Raylib_cs.Font font, sbyte* text, Vector2 at, float size, float width, Raylib_cs.Color color)
    {
        // Copies sit about 2.5 pixels apart: width 6 takes 15, width 2 is raised to 8 and width 10
        // held to 24.
        int copies = Math.Clamp((int)MathF.Ceiling(width * 2.5f), 8, 24);
        for (int i = 0; i < copies; i++)
        {
            float angle = i * MathF.Tau / copies;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width;
            DrawTextEx(font, text, at + offset, size, 0f, color);
        }
    }
}
