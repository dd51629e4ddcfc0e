/// <summary>
/// A pointing hand of procedural images: index finger up, three fingers folded over the palm, the
/// thumb out to the side, a cuff and a soft shadow, each part rimmed in a dark line. The root is the
/// fingertip, so placing the root puts the tip of the finger there.
/// </summary>
public static class HandPrefab
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Skin = new(1f, 0.84f, 0.68f);
    static readonly Color Rim = new(0.28f, 0.16f, 0.12f);
    static readonly Color Cuff = new(0.93f, 0.95f, 1f);
    const float RimWidth = 3f;
    /// <summary>From the fingertip to the foot of the cuff, in canvas pixels.</summary>
    public const float Height = 140f;

    /// <summary>The hand in its colours; with <paramref name="silhouette"/>, one flat soft-edged shape of that colour (a shadow).</summary>
    public static RectTransform Build(Transform parent, Vector2 anchor, Vector2 position, Color? silhouette = null)
    {
        var root = UiParts.Rect(parent, silhouette is null ? "Hand" : "Hand shadow", anchor, Vector2.Zero, position);
        if (silhouette is null)
        {
            var shadow = Part(root, "Shadow", new Vector2(70, 96), new Vector2(22, -92), new Vector4(26), new Color(0, 0, 0, 0.28f));
            shadow.falloffDistance = 16;
            shadow.outlineWidth = 0;
        }
        Part(root, "Cuff", new Vector2(60, 26), new Vector2(16, -124), new Vector4(7), Cuff);
        Part(root, "Palm", new Vector2(66, 62), new Vector2(16, -88), new Vector4(14, 20, 26, 22), Skin);
        Part(root, "Pinky", new Vector2(18, 28), new Vector2(46, -62), new Vector4(9), Skin);
        Part(root, "Ring", new Vector2(21, 32), new Vector2(31, -58), new Vector4(10.5f), Skin);
        Part(root, "Middle", new Vector2(22, 34), new Vector2(14, -56), new Vector4(11), Skin);
        var thumb = Part(root, "Thumb", new Vector2(20, 46), new Vector2(-17, -88), new Vector4(10), Skin);
        thumb.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        Part(root, "Index", new Vector2(24, 70), new Vector2(-2, -35), new Vector4(12), Skin);
        if (silhouette is { } flat)
            foreach (var part in root.sceneObject.GetComponentsInChildren<ProceduralImage>())
            {
                part.color = flat;
                part.outlineWidth = 0;
                part.falloffDistance = 6;
            }
        return root;
    }

    static ProceduralImage Part(RectTransform root, string name, Vector2 size, Vector2 centre, Vector4 corners, Color color)
    {
        var image = UiParts.Rect(root.transform, name, Centre, size, centre).sceneObject.AddComponent<ProceduralImage>();
        image.drawShape = DrawShape.Rectangle;
        image.rectangle = new RectangleSettings { cornerRadius = corners };
        image.color = color;
        image.outlineWidth = RimWidth;
        image.outlineColor = Rim;
        image.raycastTarget = false;
        return image;
    }
}
