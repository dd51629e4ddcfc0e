/*
 * Checks that a Label shows and returns the text last given, whether set as a string or written in
 * place into reserved room, and that writing in place allocates nothing.
 */
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;
using Stackslide.Engine.UI;

namespace Stackslide.Engine.Tests.UI;

public class LabelTextTests
{
    /// <summary>
    /// Steps one frame, then reads the text from what was drawn. SingleOrDefault throws on a second
    /// text command, so a scene may draw only one label.
    /// </summary>
    static string Drawn(HeadlessHost host)
    {
        host.Step();
        return host.renderer.lastFrame!.ui.SingleOrDefault(u => u.kind == UICommandKind.Text).text.ToString();
    }

    [Fact]
    public void Text_written_in_place_is_drawn_and_read_until_a_string_is_given_again()
    {
        using var host = new HeadlessHost();
        var label = new SceneObject("label");
        label.transform.SetParent(UITestScene.Canvas().transform, worldPositionStays: false);
        var text = label.AddComponent<Label>();
        text.text = "SCORE 0";
        text.ReserveText(4);

        // Longer than the room reserved: the room grows.
        text.WriteText("SCORE 1200");
        Assert.Equal("SCORE 1200", Drawn(host));
        Assert.Equal("SCORE 1200", text.text);

        text.WriteText("SCORE 7");
        Assert.Equal("SCORE 7", Drawn(host));
        Assert.Equal("SCORE 7", text.text);

        text.text = "Level 2";
        Assert.Equal("Level 2", Drawn(host));
        text.WriteText("");
        Assert.Equal("", Drawn(host));
    }

    [Fact]
    public void Writing_into_reserved_room_makes_nothing()
    {
        using var host = new HeadlessHost();
        // The label has no canvas and no frame is stepped, so the measure covers only the
        // formatting and the write.
        var text = new SceneObject("label").AddComponent<Label>();
        text.ReserveText(16);
        // Made outside the measured code, because the array itself would count. The numbers 0 to
        // 99 need at most two of its 16 places.
        var number = new char[16];

        long made = Allocations.OfSteady(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                i.TryFormat(number, out int digits);
                text.WriteText(number.AsSpan(0, digits));
            }
        });

        Assert.Equal(0, made);
    }
}
