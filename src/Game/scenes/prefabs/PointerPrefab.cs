/// <summary>
/// The on-screen finger for a canvas: a ring that bursts on a press, the pointing hand hovering a
/// little up and left of its shadow, pressing down onto it. The root sits on the pressed point.
/// </summary>
public static class PointerPrefab
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Ring = new(1f, 1f, 1f, 0.9f);

    public static PointerGUI Build(Transform canvas)
    {
        var root = UiParts.Rect(canvas, "Pointer", Centre, Vector2.Zero, Vector2.Zero);
        var pointer = root.sceneObject.AddComponent<PointerGUI>();
        var ring = UiParts.Rect(root.transform, "ClickGrow", Centre, new Vector2(130, 130), Vector2.Zero).sceneObject.AddComponent<ProceduralImage>();
        ring.drawShape = DrawShape.Circle;
        ring.raycastTarget = false;
        ring.color = Ring.WithAlpha(0);
        pointer.clickGrow = ring.sceneObject;
        pointer.clickGrowImage = ring;
        pointer.growStart = Ring.WithAlpha(0);
        pointer.growMid = Ring;
        pointer.growEnd = Ring.WithAlpha(0);
        // A hairline rather than none at the end of the fade: a stroke of 0 would fill the ring in.
        pointer.growStrokeEnd = 0.5f;
        pointer.fingerShadow = HandPrefab.Build(root.transform, Centre, new Vector2(4, -4), new Color(0, 0, 0, 0.3f)).sceneObject;
        pointer.fingerFace = HandPrefab.Build(root.transform, Centre, new Vector2(-8, 12)).sceneObject;
        foreach (var part in new[] { pointer.clickGrow, pointer.fingerShadow, pointer.fingerFace }) part.SetActive(false);
        return pointer;
    }
}
