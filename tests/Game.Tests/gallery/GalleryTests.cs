/*
 * Opens the effects gallery in a headless host and drives it by direct calls, by key presses and
 * by the page request given at start. Open builds the scene and steps once so the gallery is
 * ready, then hands back both host and gallery; the caller must dispose the host. Effects are
 * judged by what they do to the scene, such as how far a cube has risen, and by whether time runs
 * at normal speed afterwards.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;

public class GalleryTests
{
    static (HeadlessHost host, Gallery gallery) Open(string? page = null)
    {
        var host = new HeadlessHost(new HostOptions { scenes = GalleryScene.Scenes(page) });
        host.Step();
        return (host, SceneObject.Find("Gallery")!.GetComponent<Gallery>()!);
    }

    /// <summary>
    /// Takes the keys from the page list itself, so a newly added page is tested without a change
    /// here.
    /// </summary>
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
        using var _ = host;
        Assert.Equal(key, gallery.page.key);
        Assert.NotEmpty(gallery.effects);
        for (int i = 0; i < gallery.effects.Count; i++)
        {
            gallery.Play(i);
            host.Run(0.5f);
        }
        // Leaving the page must undo any time scaling an effect has set, even if that effect has
        // not finished after its half second.
        gallery.Next();
        host.Step();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Arrow_keys_turn_pages_round_and_number_keys_play_effects()
    {
        var (host, gallery) = Open();
        using var _ = host;
        int count = GalleryPages.All().Count;
        host.input.Tap(Key.LeftArrow);
        host.Step();
        // Pages wrap: left from page 0 lands on the last one, and right from there returns to 0.
        Assert.Equal(count - 1, gallery.pageIndex);
        host.input.Tap(Key.RightArrow);
        host.Step();
        Assert.Equal(0, gallery.pageIndex);

        gallery.Open(GalleryPages.IndexOf(GalleryPages.All(), "sequences"));
        var cube = SceneObject.Find("Step 0")!.transform;
        float rest = cube.position.Y;
        host.input.Tap(Key.Alpha1);
        host.Run(0.2f);
        // The cube must be more than 0.3 above its rest height 0.2 s after the key press, so this
        // samples the effect while it is under way.
        Assert.True(cube.position.Y > rest + 0.3f);
    }

    [Fact]
    public void Page_keys_are_unique_so_each_can_be_opened_from_the_command_line()
    {
        // Case is ignored because page requests ignore it too, as the "SHAPES:2" case below shows.
        // Two keys differing just in case would be ambiguous.
        var keys = GalleryPages.All().Select(p => p.key).ToList();
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    /// <summary>
    /// Effect numbers start at 1, so 0 is refused just like a missing number after the colon.
    /// </summary>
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
}
