/// <summary>The pointer against the screen's UI. Screen points are pixels, origin bottom-left, y up.</summary>
public static partial class GameUtil
{
    /// <summary>Whether the screen point lies inside <paramref name="rect"/> as it is shown now (an overlay rectangle, no camera).</summary>
    public static bool ContainPoint(this RectTransform rect, Vector2 pos) => rect.ContainsScreenPoint(pos);

    /// <summary><see cref="ContainPoint"/> at the pointer (the mouse, or the first touch).</summary>
    public static bool ContainMousePos(this RectTransform rect) => rect.ContainPoint(Input.mousePosition);

    /// <summary>Whether any element of the UI that takes the pointer lies under it. Reuses the UI's own raycast, so it allocates nothing and may be called every frame.</summary>
    public static bool IsPointerOverUI() => Runtime.current.GetSystem<CanvasSystem>()?.IsPointerOverUI() == true;
}
