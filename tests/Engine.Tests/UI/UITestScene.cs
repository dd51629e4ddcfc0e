/*
 * Creates canvas objects, and images parented under a given transform with their rectangles
 * already set.
 */
using Stackslide.Engine.Core;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Tests.UI;

/// <summary>Builds small canvases for the UI tests.</summary>
static class UITestScene
{
    public static Canvas Canvas(int sortingOrder = 0)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var go = new SceneObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        var image = go.AddComponent<Image>();
        // Equal minimum and maximum anchors keep the size fixed instead of stretching with the
        // parent. Without a pivot, an anchor of (1, 1) also puts the box's own corner there.
        image.rectTransform.Set(anchor, anchor, pivot ?? anchor, size, position);
        return image;
    }
}
