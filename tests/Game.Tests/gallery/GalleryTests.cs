/*
 * Drives the gallery in a headless host: turns its pages, plays their effects by call, by key or
 * by a request's text, and checks what the scene, the clock and the drawn frame hold afterwards.
 * Most tests start from a helper that steps the host once, so that the gallery can be found, and
 * hands the host to the caller, who must dispose it. Page indices count from 0, while the effect
 * numbers in a request count from 1.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

public class GalleryTests
{
    /// <summary>
    /// The argument is a request's text: a page's key, or a key with an effect number, as in
    /// "sequences:1". Null opens the page at index 0.
    /// </summary>
    static (HeadlessHost host, Gallery gallery) Open(string? page = null)
    {
        var host = new HeadlessHost(new HostOptions { scenes = GalleryScene.Scenes(page) });
        host.Step();
        return (host, SceneObject.Find("Gallery")!.GetComponent<Gallery>()!);
    }

    public static TheoryData<string> PageKeys()
    {
        var keys = new TheoryData<string>();
        foreach (var page in GalleryPages.All()) keys.Add(page.key);
        return keys;
    }

    [Theory]
    [MemberData(nameof(PageKeys))]
    public void Every_effect_of_a_page_plays_through_and_leaves_time_as_it_was(string key)
    {
        var (host, gallery) = Open(key);
        // The host arrives in a deconstructed tuple, which cannot be declared with using, so a
        // second variable takes on its disposal.
        using var _ = host;
        Assert.Equal(key, gallery.page.key);
        Assert.NotEmpty(gallery.effects);
        for (int i = 0; i < gallery.effects.Count; i++)
        {
            gallery.Play(i);
            host.Run(0.5f);
        }
        // Time is checked only once the page has been left, so an effect still holding the time
        // scale must let go of it at the turn.
        gallery.Next();
        host.Step();
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Counts each transform under the roots, itself included and whether active or not: a root
    /// with two childless children gives 3. Roots that survive scene loads are left out with all
    /// below them.
    /// </summary>
    static int CountObjects()
    {
        int count = 0;
        void Walk(Transform t)
        {
            count++;
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        foreach (var root in Runtime.current.rootTransforms)
            if (!root.sceneObject.survivesSceneLoad) Walk(root);
        return count;
    }

    // Pages put things at the scene's root too (a leg's planted feet, the ropes' holder, a pool's parking):
    // coming back to a page after every other page has been opened and played finds the scene as it was.
    [Fact]
    public void Turning_through_every_page_and_playing_its_effects_leaves_nothing_behind()
    {
        var (host, gallery) = Open();
        using var _ = host;
        host.Step(3);
        var first = new List<int>();
        for (int page = 0; page < GalleryPages.All().Count; page++)
        {
            first.Add(CountObjects());
            // All effects start in the same frame and get only 0.3 s together, so the page may be
            // turned while some are still playing.
            for (int i = 0; i < gallery.effects.Count; i++) gallery.Play(i);
            host.Run(0.3f);
            gallery.Next();
            host.Step(3);
        }
        // Turning past the last page has come round to the first, so the counts line up by index.
        // Both passes count three frames after a turn, and this one plays nothing.
        for (int page = 0; page < first.Count; page++)
        {
            Assert.True(first[page] == CountObjects(), $"page '{gallery.page.key}': {first[page]} objects when first opened, {CountObjects()} when opened again");
            gallery.Next();
            host.Step(3);
        }
    }

    [Fact]
    public void Arrow_keys_turn_pages_round_and_number_keys_play_effects()
    {
        var (host, gallery) = Open();
        using var _ = host;
        int count = GalleryPages.All().Count;
        // A tapped key takes effect in the next frame, hence the step after each tap. Left from
        // page 0 goes round to the last page.
        host.input.Tap(Key.LeftArrow);
        host.Step();
        Assert.Equal(count - 1, gallery.pageIndex);
        host.input.Tap(Key.RightArrow);
        host.Step();
        Assert.Equal(0, gallery.pageIndex);

        gallery.Open(GalleryPages.IndexOf(GalleryPages.All(), "sequences"));
        var cube = SceneObject.Find("Step 0")!.transform;
        // The resting height is read before the key is tapped; the first effect must then lift the
        // cube by more than 0.3 within 0.2 s.
        float rest = cube.position.Y;
        host.input.Tap(Key.Alpha1);
        host.Run(0.2f);
        Assert.True(cube.position.Y > rest + 0.3f);
    }

    [Fact]
    public void Page_keys_are_unique_so_each_can_be_opened_from_the_command_line()
    {
        var keys = GalleryPages.All().Select(p => p.key).ToList();
        // Case is ignored because requests ignore it too ("SHAPES:2" is accepted), so keys
        // differing only in case would clash.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Theory]
    [InlineData("shapes", null)]
    [InlineData("SHAPES:2", null)]
    [InlineData("nowhere", "no page 'nowhere'")]
    [InlineData("shapes:", "needs an effect number")]
    [InlineData("shapes:0", "needs an effect number")]
    public void A_page_request_names_a_page_and_may_name_an_effect(string text, string? problem)
    {
        var found = GalleryRequest.Parse(text).problem;
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Theory]
    [InlineData("blips")]
    [InlineData("toast")]
    public void An_effect_past_the_pages_last_is_refused_naming_how_many_the_page_has(string key)
    {
        var (host, gallery) = Open(key);
        int count = gallery.effects.Count;
        // The host was needed only to count the effects; the requests below are parsed with none
        // open.
        host.Dispose();

        // The page's last number is accepted and the next refused: with 3 effects, 3 passes and 4
        // does not. The last line relies on a page having fewer than 99.
        Assert.Null(GalleryRequest.Parse($"{key}:{count}").problem);
        Assert.Equal($"page '{key}' has {count} effects, so '{key}:{count + 1}' names none; ask for 1 to {count}", GalleryRequest.Parse($"{key}:{count + 1}").problem);
        Assert.StartsWith($"page '{key}' has {count} effects", GalleryRequest.Parse($"{key}:99").problem);
    }

    [Fact]
    public void A_requested_effect_plays_as_its_page_opens()
    {
        var (host, _) = Open("sequences:1");
        using var _host = host;
        var cube = SceneObject.Find("Step 0")!.transform;
        float rest = cube.position.Y;
        host.Run(0.2f);
        Assert.True(cube.position.Y > rest + 0.3f);
    }

    /// <summary>Drawn in the frame: things of the page's world, and the screen things inside its stage area.</summary>
    static (int world, int screen) DrawnOfThePage(HeadlessHost host)
    {
        var frame = host.renderer.lastFrame!;
        var area = SceneObject.Find("Stage area")!.transform;
        // Only interface items under the stage area count, which leaves out the gallery's own
        // controls elsewhere; the draw calls are those of the whole frame.
        int screen = frame.ui.Count(c => c.source is Component part && part.transform.IsChildOf(area));
        return (frame.drawCallCount, screen);
    }

    [Theory]
    [MemberData(nameof(PageKeys))]
    public void Every_page_shows_something_of_its_own_in_the_frame_it_opens(string key)
    {
        var (host, gallery) = Open(key);
        using var _ = host;
        // The helper has already stepped past the first opening, so the page is opened again to
        // catch the frame right after it.
        gallery.Open(gallery.pageIndex);
        host.Step();
        var (world, screen) = DrawnOfThePage(host);
        Assert.True(world + screen > 0, $"'{key}' opens on an empty stage");
    }

    [Fact]
    public void The_colour_page_opens_with_a_colour_chosen_and_the_picker_shown()
    {
        var (host, _) = Open("colors");
        using var _host = host;
        var picker = SceneObject.Find("Colour editor")!.GetComponent<CanvasColorPicker>()!;
        Assert.NotNull(picker.selectedItem);
        // Asks for activity in the hierarchy, so a switched-off parent fails this as well.
        Assert.True(picker.picker.sceneObject.activeInHierarchy && picker.colorList.sceneObject.activeInHierarchy);
    }
}
