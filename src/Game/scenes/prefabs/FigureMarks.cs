/// <summary>
/// A shape of its own for each figure (by player index, 1 the human): a circle, then a triangle, square,
/// diamond, pentagon, hexagon and three stars, so figures are told apart without their colours.
/// </summary>
public static class FigureMarks
{
    static readonly Color Rim = new(0.08f, 0.08f, 0.14f);

    // Points round the centre (0 is a circle), the star polygon's inset (0 a plain polygon) and a turn in degrees.
    static readonly (float points, float inset, float turn)[] Marks =
    [
        (0, 0, 0), (3, 0, 0), (4, 0, 45), (4, 0, 0), (5, 0, 0), (6, 0, 0), (5, 0.4f, 0), (4, 0.4f, 45), (6, 0.3f, 0),
    ];

    public static ProceduralImage Badge(Transform parent, int playerIndex, Color color, float size, Vector2 anchor, Vector2 position)
    {
        var rect = UiParts.Rect(parent, "Mark", anchor, new Vector2(size, size), position);
        var badge = rect.sceneObject.AddComponent<ProceduralImage>();
        var (points, inset, turn) = Marks[(Math.Max(1, playerIndex) - 1) % Marks.Length];
        badge.drawShape = points == 0 ? DrawShape.Circle : DrawShape.NStarPolygon;
        badge.nStarPolygon = new NStarPolygonSettings { sideCount = points, inset = inset };
        badge.shapeRotation = turn;
        badge.color = color;
        badge.outlineWidth = MathF.Max(2, size * 0.09f);
        // The rim lies outside the shape; a circle filling its square would lose its rim to the square's edge.
        badge.circle = new CircleSettings { fitRadius = false, radius = size / 2 - badge.outlineWidth };
        badge.outlineColor = Rim;
        badge.raycastTarget = false;
        return badge;
    }
}
