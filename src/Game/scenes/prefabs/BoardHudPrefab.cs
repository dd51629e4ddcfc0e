/// <summary>
/// What the board says about each figure, drawn under the panels on a canvas of its own: the stack
/// count over every head, in the figure's colour with a dark rim (the human's the largest), and the
/// rank bars at the top left, one per figure in its colour with its count, longest on top, the human's
/// ringed in white. The
/// canvas scales halfway between the window's width and height, so the labels stay large in a tall
/// window as in a wide one.
/// </summary>
public static class BoardHudPrefab
{
    public const float HumanFontSize = 64, RivalFontSize = 46;
    // Above the head as seen from the camera's steep angle, where the far side of the head shows higher.
    const float HeadClearance = 1.9f;
    const float TitleBand = 0.13f;
    const float BarHeight = 34, BarGap = 44, MarkerWidth = 3;
    /// <summary>How far aside a climbing bar passes the others: past the widest count at their left ends.</summary>
    const float BarLane = 84;
    static readonly Color Rim = new(0.08f, 0.08f, 0.14f);
    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <param name="teachRule">Adds the line that says, once, who would win when a rival first comes in line.</param>
    public static SceneObject Build(IReadOnlyList<(Player figure, Color color)> figures, IReadOnlyList<CheckPoint> checkPoints, bool teachRule = false)
    {
        var root = new SceneObject("BoardHud");
        var canvas = root.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280, 720);
        canvas.matchWidthOrHeight = 0.5f;
        canvas.sortingOrder = -1;

        var column = UiParts.Rect(root.transform, "RankBars", TopLeft, Vector2.Zero, new Vector2(28, -130));
        var ranks = column.sceneObject.AddComponent<RankBarManager>();
        ranks.startPosAnchor = UiParts.Rect(column.transform, "BarStart", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        ranks.gap = BarGap;
        ranks.lane = BarLane;
        ranks.totalAmount = 60;
        ranks.barLengthRange = new Vector2(64, 320);
        foreach (var (figure, _) in figures)
            while (ranks.bars.Count < figure.playerIndex) ranks.bars.Add(null!);

        var everyone = new List<Player>();
        foreach (var (figure, _) in figures) everyone.Add(figure);
        // One tint a figure for its count, bar, marks and see-through outline.
        var tints = new Dictionary<Player, FigureTint>();
        foreach (var (figure, _) in figures)
        {
            var tint = tints[figure] = root.AddComponent<FigureTint>();
            tint.playerIndex = figure.playerIndex;
        }
        var ghosts = root.AddComponent<FigureGhostLayout>();
        foreach (var (figure, color) in figures) ghosts.ghosts.Add(Ghost(root.transform, figure, color, everyone, tints[figure]));
        var heads = root.AddComponent<HeadLabelLayout>();
        // The human's count is made last, so it is drawn over the others where they meet.
        for (int i = figures.Count - 1; i >= 0; i--)
        {
            var (figure, color) = figures[i];
            var feed = root.AddComponent<StackCountFeed>();
            feed.stack = figure.stack;
            var head = HeadLabel(root.transform, figure, color, tints[figure]);
            heads.labels.Add(head.label);
            heads.figures.Add(figure);
            heads.follows.Add(head.sceneObject.GetComponent<GUIFollowSceneGO>()!);
            feed.labels.Add(head);
            var bar = Bar(column.transform, figure, color, tints[figure]);
            ranks.bars[figure.playerIndex - 1] = bar.rect;
            feed.labels.Add(bar.label);
            ranks.players.Add(figure);
        }
        foreach (var checkPoint in checkPoints) checkPoint.label = CheckPointLabel(root.transform, checkPoint);
        if (teachRule) Hint(root.transform, figures, heads);
        return root;
    }

    /// <summary>A body and a head, see-through, drawn where a figure stands behind a taller column; drawn under the counts.</summary>
    static FigureGhost Ghost(Transform parent, Player figure, Color color, List<Player> everyone, FigureTint tint)
    {
        var ghost = UiParts.Rect(parent, figure.sceneObject.name + "Ghost", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // A pale rim first, then the figure's colour: the shape reads as cut out of the column in front.
        foreach (var (name, look, grow) in new[] { ("Rim", Color.white.WithAlpha(0.7f), 10f), ("Fill", GhostShade(color), 0f) })
        {
            var body = UiParts.Image(UiParts.Rect(ghost.transform, name + "Body", Centre, new Vector2(68 + grow, 64 + grow), new Vector2(0, -18)), look, 32 + grow / 2);
            var head = UiParts.Image(UiParts.Rect(ghost.transform, name + "Head", Centre, new Vector2(48 + grow, 48 + grow), new Vector2(0, 30)), look, 24 + grow / 2);
            body.raycastTarget = head.raycastTarget = false;
            if (name == "Fill") tint.painters.Add(c => body.color = head.color = GhostShade(c));
        }
        for (int i = 0; i < ghost.transform.childCount; i++) ghost.transform.GetChild(i).sceneObject.SetActive(false);
        var watch = ghost.sceneObject.AddComponent<FigureGhost>();
        watch.figure = figure;
        watch.figures = everyone;
        return watch;
    }

    /// <summary>A dark rounded strip with one white line, over the counts; placed after them, so it is drawn over them.</summary>
    static void Hint(Transform parent, IReadOnlyList<(Player figure, Color color)> figures, HeadLabelLayout heads)
    {
        var hint = parent.sceneObject.AddComponent<RuleHint>();
        hint.topMargin = TitleBand;
        var panel = UiParts.Rect(parent, "RuleHint", Vector2.Zero, new Vector2(600, 56), Vector2.Zero);
        UiParts.Pill(panel, new Color(0.08f, 0.08f, 0.14f, 0.85f), 28);
        hint.panel = panel;
        hint.label = UiParts.Label(panel.transform, "Text", "", 30, Color.white, Centre, Vector2.Zero, 1200);
        foreach (var (figure, _) in figures)
        {
            var count = heads.labels[heads.follows.FindIndex(f => f.target.IsChildOf(figure.transform))].rectTransform;
            if (figure.isHumanPlayer) (hint.human, hint.humanCount) = (figure, count);
            else
            {
                hint.rivals.Add(figure);
                hint.rivalCounts.Add(count);
            }
        }
    }

    /// <summary>What the check point has drained so far, standing over its tile.</summary>
    static StackAmountLabel CheckPointLabel(Transform parent, CheckPoint checkPoint)
    {
        var label = UiParts.Label(parent, "CheckPointCount", "0", RivalFontSize, CheckPointPrefab.Mint, Vector2.Zero, Vector2.Zero, 220);
        label.outlineWidth = RivalFontSize * 0.08f;
        label.outlineColor = Rim;
        label.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        label.sceneObject.AddComponent<GUIFollowSceneGO>().target = checkPoint.transform;
        return Counter(label);
    }

    static Color GhostShade(Color color) => color.WithAlpha(0.85f);

    // A touch lighter than the figure, so the number stands out from its own dark rim.
    static Color CountInk(Color color) => Color.Lerp(color, Color.white, 0.2f);

    static StackAmountLabel HeadLabel(Transform parent, Player figure, Color color, FigureTint tint)
    {
        float size = figure.isHumanPlayer ? HumanFontSize : RivalFontSize;
        var label = UiParts.Label(parent, figure.sceneObject.name + "Count", "0", size, CountInk(color), Vector2.Zero, Vector2.Zero, size * 3);
        tint.painters.Add(c => label.color = CountInk(c));
        label.outlineWidth = size * 0.08f;
        label.outlineColor = Rim;
        label.alignment = TextAnchor.LowerCenter;
        label.rectTransform.pivot = new Vector2(0.5f, 0);

        var anchor = new SceneObject("LabelAnchor");
        anchor.transform.SetParent(figure.visual, false);
        anchor.transform.localPosition = new Vector3(0, HeadClearance, 0);
        var follow = label.sceneObject.AddComponent<GUIFollowSceneGO>();
        follow.target = anchor.transform;
        // The level's name holds the top of the screen; a tall figure's count stays under it.
        follow.topMargin = TitleBand;
        Mark(tint, FigureMarks.Badge(label.transform, figure.playerIndex, color, size * 0.5f, new Vector2(0.5f, 0), new Vector2(-size * 0.8f, size * 0.5f)));
        return Counter(label);
    }

    /// <summary>A figure's shape, shown with the colour-blind-safe palette only.</summary>
    static void Mark(FigureTint tint, ProceduralImage badge)
    {
        badge.sceneObject.SetActive(FigurePalette.colourBlindSafe);
        tint.marks.Add(badge.sceneObject);
        tint.painters.Add(c => badge.color = c);
    }

    static (RectTransform rect, StackAmountLabel label) Bar(Transform column, Player figure, Color color, FigureTint tint)
    {
        var rect = UiParts.Rect(column, figure.sceneObject.name + "Bar", new Vector2(0.5f, 0.5f), new Vector2(64, BarHeight),
            new Vector2(0, -BarGap * (figure.playerIndex - 1)));
        rect.pivot = new Vector2(0, 0.5f);
        var pill = UiParts.Pill(rect, color, BarHeight / 2);
        tint.painters.Add(c => pill.color = c);
        if (figure.isHumanPlayer)
        {
            // The human's bar is ringed, as its figure is on the board, so it is found at a glance.
            pill.outlineWidth = MarkerWidth;
            pill.outlineColor = Color.white;
        }
        var label = UiParts.Label(rect.transform, "Count", "0", 28, Color.white, new Vector2(0, 0.5f), new Vector2(14, 0), 120);
        label.rectTransform.pivot = new Vector2(0, 0.5f);
        label.alignment = TextAnchor.MiddleLeft;
        label.outlineWidth = 2.5f;
        label.outlineColor = Rim;
        Mark(tint, FigureMarks.Badge(rect.transform, figure.playerIndex, color, BarHeight + 6, new Vector2(1, 0.5f), new Vector2(BarHeight * 0.75f, 0)));
        return (rect, Counter(label));
    }

    static StackAmountLabel Counter(Label label)
    {
        var counter = label.sceneObject.AddComponent<StackAmountLabel>();
        counter.label = label;
        counter.showTotal = false;
        return counter;
    }
}
