/*
 * Runs the win panel's card in a headless host, where frames advance only as a test calls Step or
 * Run, and checks its entry animation, score count, stars and layout. Panels builds the interface
 * for level 7 and puts the score and stars into static fields of UIManager; ShowWinPanel then
 * starts the card from those values, so they have to be set first. Checks read the live transforms
 * and label texts, or the draw commands of the last frame. Times add up within a test, since Step
 * and Run carry on from the frame already reached.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;
using TamrinGUI;

public class CardUITests
{
    /// <summary>
    /// Both statics are written on each call, so values left by an earlier test do not leak in. The
    /// card is looked up with inactive objects included, because the win panel has not been shown
    /// yet.
    /// </summary>
    static (UIManager manager, CardUI card) Panels(HeadlessHost host, float score, float stars)
    {
        var manager = PanelsPrefab.Build("Ring", 7);
        host.Step();
        UIManager.totalScore = score;
        UIManager.totalStar = stars;
        return (manager, manager.winPanel.GetComponentInChildren<CardUI>(true)!);
    }

    /// <summary>The number the card's score counts through.</summary>
    static int Score(CardUI card) => int.Parse(card.scoreLabel.text["SCORE ".Length..]);

    /// <summary>
    /// Goes by scale, not by the active flag: a star waiting for its turn is shrunk to about
    /// nothing.
    /// </summary>
    static bool Shown(StarUI star) => star.starCore.localScale.X > 0.01f;

    [Fact]
    public void The_card_slides_up_is_squeezed_springs_back_and_pops_its_stars_in_turn()
    {
        using var host = new HeadlessHost();
        var (manager, card) = Panels(host, 1200, 2);
        manager.ShowWinPanel();
        Assert.Equal(0, Score(card));
        host.Step();
        var t = card.transform;
        Assert.True(t.localPosition.Y < -Screen.height, $"starts far below, at {t.localPosition.Y}");
        Assert.Equal(1200 / 60, Score(card)); // the first of the count's sixty steps

        host.Run(0.1f);
        // The squeeze keeps the card's area, as 0.4 × 2.5 = 1.
        Assert.Equal(0.4f, t.localScale.X, 3);
        Assert.Equal(2.5f, t.localScale.Y, 3);
        Assert.DoesNotContain(card.stars, Shown);

        // About 0.35 s have now passed since the first frame, so the slide is over while the scale
        // is still on its way from 0.4 back to 1.
        host.Run(0.25f);
        Assert.Equal(Vector3.Zero, t.localPosition);
        Assert.True(t.localScale.X > 0.4f, "the spring has begun after 0.2 s");
        host.Run(0.2f);
        Assert.True(Shown(card.stars[0]) && !Shown(card.stars[1]), "the first star comes first");

        host.Run(1.2f);
        Assert.Equal(Vector3.One, t.localScale);
        Assert.Equal("SCORE 1200", card.scoreLabel.text);
        Assert.True(Shown(card.stars[0]) && Shown(card.stars[1]));
        Assert.Equal(Vector3.One, card.stars[1].starCore.localScale);
        Assert.False(Shown(card.stars[2]));
        Assert.Contains("Level 7", manager.winPanel.GetComponentsInChildren<Label>(true).Select(l => l.text).First(text => text.Contains("complete")));
    }

    // The shipped font's widest run of letters and digits, in ems: a box no narrower than the real glyphs.
    const float GlyphWidth = 0.62f;

    /// <summary>Where a drawn element's ink lies: an image's rectangle, or the box its text takes in its rectangle.</summary>
    static Rect Ink(in UICommand drawn)
    {
        if (drawn.kind != UICommandKind.Text) return drawn.rect;
        float height = drawn.fontSize, width = height * GlyphWidth * drawn.text!.Length;
        var r = drawn.rect;
        // Alignment counts row by row from the top left, so the remainder by 3 is the column and
        // the quotient the row. Value 5 gives across 2 and down 1: right edge, middle height. The
        // row is turned round with 2 - down because y grows upwards.
        int across = (int)drawn.alignment % 3, down = (int)drawn.alignment / 3;
        float x = r.x + (r.width - width) * across / 2f;
        float y = r.y + (r.height - height) * (2 - down) / 2f;
        return new Rect(x, y, width, height);
    }

    [Fact]
    public void Everything_on_the_card_stays_inside_it_in_every_frame_of_its_entry()
    {
        using var host = new HeadlessHost();
        var (manager, card) = Panels(host, 1425, 3);
        var cardImage = card.sceneObject.GetComponent<Image>()!;
        // The card's own image is left out, as it is the box the others are measured against.
        var inside = card.sceneObject.GetComponentsInChildren<Graphic>(true).Where(g => g != cardImage).ToHashSet();
        manager.ShowWinPanel();
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            var drawn = host.renderer.lastFrame!.ui;
            // Single also demands that the card's image is drawn exactly once in the frame.
            var box = drawn.Single(d => d.source == cardImage).rect;
            foreach (var part in drawn.Where(d => d.source is Graphic g && inside.Contains(g)))
            {
                var ink = Ink(part);
                // Ink at most one pixel wide is let through, which covers parts still scaled to
                // almost nothing; the others get half a pixel of slack for rounding.
                Assert.True(ink.width <= 1 || (ink.xMin >= box.xMin - 0.5f && ink.xMax <= box.xMax + 0.5f && ink.yMin >= box.yMin - 0.5f && ink.yMax <= box.yMax + 0.5f),
                    $"frame {frame}: '{((Graphic)part.source!).sceneObject.name}' drawn at {ink} outside the card at {box}");
            }
        }
    }

    /// <summary>
    /// A part star counts as a whole one, so 1.5 shows two. Two seconds are enough for the count
    /// and the stars to finish.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(1200f, 2, 2)]
    [InlineData(300f, 1.5f, 2)]
    [InlineData(4500f, 3, 3)]
    public void A_star_shows_for_each_whole_or_part_star_and_the_score_prints_plainly(float score, float stars, int shown)
    {
        using var host = new HeadlessHost();
        var (manager, card) = Panels(host, score, stars);
        manager.ShowWinPanel();
        host.Run(2);
        Assert.Equal(shown, card.stars.Count(Shown));
        Assert.Equal($"SCORE {score:0}", card.scoreLabel.text);
    }

    [Fact]
    public void Showing_the_panel_again_starts_the_card_afresh()
    {
        using var host = new HeadlessHost();
        var (manager, card) = Panels(host, 100, 1);
        manager.ShowWinPanel();
        host.Run(2);
        manager.ShowInGamePanel();
        // The score changes between the two showings, so a count left over from the first one
        // would show up against 900 / 60 = 15.
        UIManager.totalScore = 900;
        manager.ShowWinPanel();
        Assert.Equal(0, Score(card));
        host.Step();
        Assert.True(card.transform.localPosition.Y < -Screen.height);
        Assert.False(Shown(card.stars[0]));
        Assert.Equal(900 / 60, Score(card));
        Assert.Equal("SCORE 900", card.scoreReveal.finalText);
    }

    /// <summary>
    /// The share is pieces over tiles: 5/20 = 0.25 earns one star, 6/20 = 0.3 two and 12/20 = 0.6
    /// three. More pieces than tiles still gives three, and so does a board of zero tiles.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 1)]
    [InlineData(6, 20, 2)]
    [InlineData(12, 20, 3)]
    [InlineData(40, 20, 3)]
    [InlineData(3, 0, 3)]
    public void A_win_earns_stars_by_the_share_of_the_board_carried(float pieces, int tiles, float expected) =>
        Assert.Equal(expected, new StarRating().Stars(pieces, tiles));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_number_shows_in_game_and_on_both_end_panels(bool won)
    {
        using var host = new HeadlessHost();
        var (manager, _) = Panels(host, 0, 0);
        Assert.Contains(manager.inGamePanel.GetComponentsInChildren<Label>(true), l => l.text.StartsWith("Level 7"));
        var end = won ? manager.winPanel : manager.failPanel;
        Assert.Contains(end.GetComponentsInChildren<Label>(true), l => l.text.Contains("Level 7"));
    }
}
