using static GalleryLayout;

/// <summary>
/// Where the gallery camera stands for a view a page asks for (as it would stand in the wide window, where
/// the stage area lies right of the buttons). In a portrait window the same view, in the same direction, is
/// moved back and down, so what the wide stage area showed fills the portrait band instead; bands are given
/// in normalised screen units (−1 … 1, up positive).
/// </summary>
public readonly record struct GalleryFraming(bool portrait, float bandCentre, float bandHeight, float bandWidth, float aspect)
{
    public const float FieldOfView = 60f;

    static float tanHalf => MathF.Tan(FieldOfView * MathF.PI / 360f);

    public static GalleryFraming wide => new(false, 0, 2, 2, wideReference.X / wideReference.Y);

    public (Vector3 position, Vector3 target) Place(Vector3 position, Vector3 target)
    {
        if (!portrait) return (position, target);
        float wideAspect = wideReference.X / wideReference.Y;
        float stageCentre = (ButtonWidth + 3 * Margin) / wideReference.X;
        float stageHeight = 2 * stageDesign.Y / wideReference.Y, stageWidth = 2 * stageDesign.X / wideReference.X;
        var forward = Vector3.Normalize(target - position);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        float distance = Vector3.Distance(position, target);
        var centre = target + right * (stageCentre * distance * tanHalf * wideAspect);
        float back = distance * MathF.Max(stageHeight / bandHeight, stageWidth * wideAspect / (bandWidth * aspect));
        var aim = centre - up * (bandCentre * back * tanHalf);
        return (aim - forward * back, aim);
    }
}
