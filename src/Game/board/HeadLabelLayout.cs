/// <summary>
/// Places the counts over the figures' heads together, so two figures close on screen (one behind the
/// other's column) never print their numbers on top of each other: the nearest figure's count keeps
/// its place, and a farther one that would overlap a placed count is lifted above it, or set under it
/// where lifting would reach into the band kept clear at the top of the screen; a count at the screen's
/// side is drawn just inside it. A figure knocked out carries no count: it goes with the blow, so the
/// flying figure's "0" is never pulled into view over the winner; nor is a count drawn for a head behind
/// the camera, whose projection comes out mirrored onto the screen. The follows it places are switched
/// off and run from here, in one pass after the camera has moved.
/// </summary>
public sealed class HeadLabelLayout : CameraPlacedBehaviour
{
    const float GlyphWidth = 0.62f, Gap = 4;

    public List<GUIFollowSceneGO> follows = new();
    public List<Label> labels = new();
    /// <summary>Whose count each label is, in the order of <see cref="labels"/>.</summary>
    public List<Player> figures = new();

    [NonSerialized] int[] order = [];
    [NonSerialized] Rect[] placed = [];

    protected override void Start()
    {
        foreach (var follow in follows) follow.enabled = false;
        order = new int[follows.Count];
        placed = new Rect[follows.Count];
    }

    protected override void Place()
    {
        if (Camera.main is not { } camera) return;
        var view = new ScreenProjection(camera);
        int shown = 0;
        for (int i = 0; i < follows.Count; i++)
        {
            follows[i].Place(view);
            bool show = !figures[i].isKnockedOut && follows[i].screenPos.Z > camera.nearClipPlane;
            var label = labels[i].sceneObject;
            if (label.activeSelf != show) label.SetActive(show);
            if (show) order[shown++] = i;
        }
        // Nearest first: a handful of labels, sorted in place without a comparer.
        for (int i = 1; i < shown; i++)
            for (int j = i; j > 0 && follows[order[j]].screenPos.Z < follows[order[j - 1]].screenPos.Z; j--)
                (order[j], order[j - 1]) = (order[j - 1], order[j]);
        for (int k = 0; k < shown; k++)
        {
            int index = order[k];
            var box = TextBox(labels[index]);
            var laid = box.position;
            // Never out of view: a count over a figure at the screen's side is drawn just inside it.
            box.x = Math.Clamp(box.x, 0, MathF.Max(0, Screen.width - box.width));
            float ceiling = follows[index].topMargin > 0 ? Screen.height * (1 - follows[index].topMargin) : float.MaxValue;
            for (int pass = 0; pass < k; pass++)
            {
                bool moved = false;
                for (int p = 0; p < k; p++)
                {
                    if (!Overlap(box, placed[p])) continue;
                    // Lifted over the count in its way, unless that would reach into the title band: then under it.
                    box.y = placed[p].yMax + Gap + box.height <= ceiling ? placed[p].yMax + Gap : placed[p].yMin - Gap - box.height;
                    moved = true;
                }
                if (!moved) break;
            }
            box.y = MathF.Max(box.y, 0);
            placed[k] = box;
            if (box.position == laid) continue;
            var t = follows[index].transform;
            t.position += new Vector3(box.x - laid.X, box.y - laid.Y, 0);
        }
    }

    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    // Where the digits and their rim lie on screen, narrower than the label's rectangle.
    static Rect TextBox(Label label)
    {
        var rect = label.rectTransform.screenRect;
        float scale = label.transform.lossyScale.Y;
        float rim = label.outlineWidth * scale;
        float height = label.fontSize * scale + 2 * rim;
        float width = label.fontSize * scale * GlyphWidth * Math.Max(1, label.text.Length) + 2 * rim;
        return new Rect(rect.x + (rect.width - width) / 2, rect.y - rim, width, height);
    }
}
