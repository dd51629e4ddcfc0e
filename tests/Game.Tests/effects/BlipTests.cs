/*
 * Times the blip's ring by stepping a headless host and reading the radius and thickness that Blip
 * writes to its Disc. NewBlip builds the pair and steps once, so the blip has started and hidden
 * the disc before a test calls Play. The tests then run to chosen moments of the opening, the stay
 * and the leaving.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Shapes;

public class BlipTests
{
    /// <summary>
    /// The tested times are whole multiples of this step, so 0.25 s is five frames.
    /// </summary>
    const float Frame = 0.05f;

    static (HeadlessHost host, Blip blip, Disc disc) NewBlip()
    {
        var host = new HeadlessHost(new HostOptions { frameDelta = Frame });
        var go = new SceneObject("blip");
        var disc = go.AddComponent<Disc>();
        // Sizes the blip does not use, so the zeros read later must come from the blip itself.
        disc.radius = 3f;
        disc.thickness = 3f;
        var blip = go.AddComponent<Blip>();
        host.Step();
        // The caller takes over the host and must dispose it.
        return (host, blip, disc);
    }

    // Times after Play; the defaults open over 0.1 s, stay 0.2 s and leave over 0.3 s.
    [Theory]
    [InlineData(0.1f, 1f, 0.5f)]
    [InlineData(0.25f, 1f, 0.5f)]
    [InlineData(0.45f, 1.28f, 0.25f)]
    [InlineData(0.6f, 1.4f, 0f)]
    [InlineData(1f, 1.4f, 0f)]
    public void A_blip_opens_stays_then_widens_and_fades(float after, float radius, float thickness)
    {
        var (host, blip, disc) = NewBlip();
        using var _ = host;
        Assert.Equal((0f, 0f), (disc.radius, disc.thickness));
        blip.Play();
        Assert.Equal((0f, 0f), (disc.radius, disc.thickness));
        host.Run(after);
        // At 0.45 s the leaving is half done, as 0.3 + 0.15: the thickness has halved to 0.25, but
        // the radius has made 0.7 of its way from 1 to 1.4, so its widening is eased.
        Assert.Equal(radius, disc.radius, 2);
        Assert.Equal(thickness, disc.thickness, 2);
    }

    [Fact]
    public void Hide_and_CancelTween_leave_the_scheduled_disappearance_alone()
    {
        var (host, blip, disc) = NewBlip();
        using var _ = host;
        blip.Play();
        host.Run(0.15f);
        blip.Hide();
        Assert.Equal((0f, 0f), (disc.radius, disc.thickness));
        host.Run(0.1f);
        Assert.Equal((0f, 0f), (disc.radius, disc.thickness));
        // This reaches 0.35 s. The leaving began at 0.3 s despite the Hide, and starts from the
        // open size, so the ring is seen again.
        host.Run(0.1f);
        Assert.InRange(disc.radius, 1f, 1.4f);
        Assert.InRange(disc.thickness, 0.01f, 0.5f);

        // Cancelled while the leaving runs, the ring stays as it is, though the leaving would have
        // ended at 0.6 s.
        blip.CancelTween();
        float radius = disc.radius;
        host.Run(0.5f);
        Assert.Equal(radius, disc.radius);
    }

    [Fact]
    public void A_second_play_restarts_the_opening_and_the_first_disappearance_keeps_its_time()
    {
        var (host, blip, disc) = NewBlip();
        using var _ = host;
        blip.Play();
        host.Run(0.2f);
        blip.Play();
        Assert.Equal(0f, disc.radius);
        // This reaches 0.3 s, where the second opening, begun at 0.2 s, is just complete.
        host.Run(0.1f);
        Assert.Equal(1f, disc.radius, 2);
        // The first play's leaving half began at 0.3 s, the second's has not yet.
        host.Run(0.05f);
        Assert.True(disc.radius > 1f);
    }
}
