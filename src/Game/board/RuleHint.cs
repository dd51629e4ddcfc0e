using System.Globalization;

/// <summary>
/// Teaches the one rule, once: while the first level is played, the first time a rival stands in line
/// with the human (on its row or column) and both carry pieces, a short line over their two counts says
/// which of them a clash would leave standing. It is kept in the progress as soon as it shows, so no
/// later level, retry or run shows it again.
/// </summary>
public sealed class RuleHint : CameraPlacedBehaviour
{
    public const string SeenKey = "RuleHintSeen";
    const float ShowTime = 3.5f, PopTime = 0.3f, Gap = 10, GlyphWidth = 0.42f, Padding = 28;

    public Player human = null!;
    public List<Player> rivals = new();
    /// <summary>The counts over the heads: the human's, then each rival's in the order of <see cref="rivals"/>.</summary>
    public RectTransform humanCount = null!;
    public List<RectTransform> rivalCounts = new();
    public RectTransform panel = null!;
    public Label label = null!;
    /// <summary>Part of the screen's height kept clear at the top for the level's name.</summary>
    public float topMargin;
    public TweenID popTween;

    /// <summary>The rival the hint is about while it shows; none before and after.</summary>
    [NonSerialized] public Player? shownFor;
    // Made with the hint, so showing it makes none.
    [NonSerialized] readonly Action hide;

    public RuleHint() => hide = Hide;
    [NonSerialized] (int, int) said = (-1, -1);
    // Worded here and copied into the label's room, made for the longest text at the start: a change of the
    // counts while it shows makes no string.
    [NonSerialized] readonly char[] words = new char[LongestText];

    public static bool seen => Prefs.GetInt(SeenKey) == 1;

    protected override void Start()
    {
        label.ReserveText(LongestText);
        panel.sceneObject.SetActive(false);
    }

    protected override void Place()
    {
        if (shownFor is { } rival)
        {
            // A clash decides it, and the burst leaves a count of 0 that says nothing of the rule: it goes
            // at once, clear of the knock-out, whatever the slow motion does to its own tweens.
            if (LevelManager.levelEnd)
            {
                popTween.Cancel();
                hidden(this);
                return;
            }
            Say(rival);
            Lay(humanCount, rivalCounts[rivals.IndexOf(rival)]);
            return;
        }
        if (!LevelManager.levelStarted || LevelManager.levelEnd || seen || human.stack.tileCount == 0) return;
        for (int i = 0; i < rivals.Count; i++)
        {
            if (!InLine(rivals[i])) continue;
            Show(rivals[i]);
            Lay(humanCount, rivalCounts[i]);
            return;
        }
    }

    bool InLine(Player rival)
    {
        if (!rival.sceneObject.activeInHierarchy || rival.stack.tileCount == 0) return false;
        var (a, b) = (human.transform.position, rival.transform.position);
        return MathF.Abs(a.X - b.X) < 0.5f || MathF.Abs(a.Z - b.Z) < 0.5f;
    }

    /// <summary>The longest text the hint writes: the toss-up's, over two counts of any size and sign.</summary>
    public const int LongestText = 59;

    /// <summary>
    /// Writes what the hint says for a human carrying <paramref name="mine"/> pieces in line with a rival carrying
    /// <paramref name="theirs"/> into <paramref name="text"/> (room for <see cref="LongestText"/>); returns its length.
    /// </summary>
    public static int Write(Span<char> text, int mine, int theirs)
    {
        var culture = CultureInfo.InvariantCulture;
        int length;
        if (mine > theirs) text.TryWrite(culture, $"Bigger stack wins: your {mine} beats {theirs}", out length);
        else if (mine < theirs) text.TryWrite(culture, $"Bigger stack wins: {theirs} beats your {mine}", out length);
        else text.TryWrite(culture, $"Bigger stack wins: {mine} and {theirs} is a toss-up", out length);
        return length;
    }

    void Show(Player rival)
    {
        shownFor = rival;
        Prefs.SetInt(SeenKey, 1);
        Say(rival);
        panel.sceneObject.SetActive(true);
        panel.transform.localScale = Vector3.Zero;
        TweenExt.ScaleTo(panel.transform, Vector3.One, PopTime).setEase(TweenEase.OutBack).setTweenId(ref popTween);
        TweenExt.After(this, ShowTime, hide);
    }

    // The counts go on changing while it shows: it says what a clash would do now, worded anew only on a change.
    void Say(Player rival)
    {
        var counts = (human.stack.tileCount, rival.stack.tileCount);
        if (counts == said) return;
        said = counts;
        int length = Write(words, counts.Item1, counts.Item2);
        label.WriteText(words.AsSpan(0, length));
        panel.size = new Vector2(label.fontSize * GlyphWidth * length + 2 * Padding, panel.size.Y);
    }

    void Hide() => TweenExt.ScaleTo(panel.transform, Vector3.Zero, PopTime).setEase(TweenEase.InQuad)
        .setOnComplete(hidden, this).setTweenId(ref popTween);

    static readonly Action<object?> hidden = static s =>
    {
        var hint = (RuleHint)s!;
        hint.panel.sceneObject.SetActive(false);
        hint.shownFor = null;
    };

    // Over the two counts if there is room under the title band; else over the human's, where that leaves
    // the rival's clear (they stand one above the other); else under both.
    void Lay(RectTransform mine, RectTransform theirs)
    {
        var (a, b) = (mine.screenRect, theirs.screenRect);
        var size = panel.size * panel.transform.parent!.lossyScale.X;
        float x = Math.Clamp((a.center.X + b.center.X) / 2, size.X / 2, MathF.Max(size.X / 2, Screen.width - size.X / 2));
        float ceiling = Screen.height * (1 - topMargin);
        float y = MathF.Max(a.yMax, b.yMax) + Gap;
        if (y + size.Y > ceiling)
        {
            y = a.yMax + Gap;
            var over = new Rect(x - size.X / 2, y, size.X, size.Y);
            bool clear = y + size.Y <= ceiling && !(over.xMin < b.xMax && b.xMin < over.xMax && over.yMin < b.yMax && b.yMin < over.yMax);
            if (!clear) y = MathF.Min(a.yMin, b.yMin) - Gap - size.Y;
        }
        panel.transform.position = new Vector3(x, y + size.Y / 2, 0);
    }
}
