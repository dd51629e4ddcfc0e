/// <summary>
/// Turns a gamepad stick into flicks: a tilt past <see cref="PressTilt"/> reads once as one of the four
/// directions (y up, as a swipe's), and the stick must come back under <see cref="RestTilt"/> before
/// the next flick counts, so a stick held over makes one slide, not one every frame.
/// </summary>
public sealed class StickFlick
{
    public const float PressTilt = 0.6f;
    public const float RestTilt = 0.3f;

    bool armed = true;

    /// <summary>The flick's direction in the frame it happens, else zero.</summary>
    public Vector2 Read(Vector2 stick)
    {
        var tilt = stick.Length();
        if (tilt < RestTilt) armed = true;
        if (!armed || !(tilt >= PressTilt)) return Vector2.Zero;
        armed = false;
        return SwipeDetector.Snap(stick);
    }
}
