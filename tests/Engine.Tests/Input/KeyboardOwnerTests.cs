/*
 * Checks who may read the keyboard while one object holds it. Each test scripts presses through
 * host.input, runs a frame so that they become readable, and asks for the same key both as the
 * holder and without naming an owner. Taking the keyboard shuts out the unnamed reader but not the
 * pad or the pointer.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using EngineInput = Stackslide.Engine.Core.Input;

namespace Stackslide.Engine.Tests.Input;

public class KeyboardOwnerTests
{
    /// <summary>
    /// Needs no behaviour of its own: it serves as the identity that takes the keyboard and as an
    /// object that can be made inactive.
    /// </summary>
    sealed class Field : Behaviour { }

    /// <summary>
    /// The same key asked as the field and as nobody in particular, then a pad button asked as
    /// nobody in particular.
    /// </summary>
    static (bool own, bool other, bool pad) Read(Field field) =>
        (EngineInput.GetKeyDown(Key.D, field), EngineInput.GetKeyDown(Key.D), EngineInput.GetKeyDown(Key.PadSouth));

    /// <summary>
    /// Both taps are queued before the one Step, so they go down in the same frame and Read sees
    /// them together.
    /// </summary>
    static void Press(HeadlessHost host)
    {
        host.input.QuickTap(Key.D);
        host.input.QuickTap(Key.PadSouth);
        host.Step();
    }

    [Fact]
    public void A_field_holding_the_keyboard_alone_sees_its_keys_the_pad_still_reads_and_a_release_counts_from_the_next_frame()
    {
        using var host = new HeadlessHost();
        var field = new SceneObject("Field").AddComponent<Field>();
        host.input.ConnectPad(true);
        EngineInput.TakeKeyboard(field);
        Press(host);
        Assert.Equal((true, false, true), Read(field));
        Assert.True(EngineInput.keyboardTaken);

        EngineInput.ReleaseKeyboard(field);
        // No frame has run since the release, so the answers must not change yet; otherwise the
        // key that ended the typing would also reach the game.
        Assert.Equal((true, false, true), Read(field));
        Press(host);
        Assert.Equal((true, true, true), Read(field));
        Assert.False(EngineInput.keyboardTaken);
    }

    [Fact]
    public void A_field_that_goes_inactive_while_holding_the_keyboard_gives_it_back_and_another_cannot_release_it()
    {
        using var host = new HeadlessHost();
        var field = new SceneObject("Field").AddComponent<Field>();
        EngineInput.TakeKeyboard(field);
        // An object that does not hold the keyboard asks for its release, which must leave the
        // field in charge.
        EngineInput.ReleaseKeyboard(new object());
        Press(host);
        Assert.False(EngineInput.GetKeyDown(Key.D));

        // Nothing calls ReleaseKeyboard for the field here; going inactive has to be enough by the
        // next frame.
        field.sceneObject.SetActive(false);
        Press(host);
        Assert.True(EngineInput.GetKeyDown(Key.D));
    }

    // "Press any key" must not fire on what is typed into a field, while a pad or a click still counts.
    [Theory]
    [InlineData("key", false, true)]
    [InlineData("key", true, false)]
    [InlineData("pad button", true, true)]
    [InlineData("pointer", true, true)]
    public void Any_key_leaves_out_the_keyboard_while_a_field_holds_it(string press, bool taken, bool seen)
    {
        using var host = new HeadlessHost();
        var field = new SceneObject("Field").AddComponent<Field>();
        host.input.ConnectPad(true);
        if (taken) EngineInput.TakeKeyboard(field);
        switch (press)
        {
            // Held rather than tapped, so the press is both new and still down in the frame read,
            // and one expected value serves anyKeyDown and anyKey.
            case "key": host.input.Hold(Key.D); break;
            case "pad button": host.input.Hold(Key.PadSouth); break;
            default: host.input.PointerDown(Vector2.One); break;
        }
        host.Step();
        Assert.Equal((seen, seen), (EngineInput.anyKeyDown, EngineInput.anyKey));
    }

    [Fact]
    public void The_field_holding_the_keyboard_sees_its_keys_held_and_let_go()
    {
        using var host = new HeadlessHost();
        var field = new SceneObject("Field").AddComponent<Field>();
        EngineInput.TakeKeyboard(field);
        host.input.Hold(Key.Backspace);
        host.Step();
        Assert.Equal((true, false), (EngineInput.GetKey(Key.Backspace, field), EngineInput.GetKey(Key.Backspace)));

        // The release belongs to the holder as well: others must not see a key go up that they
        // never saw go down.
        host.input.Release(Key.Backspace);
        host.Step();
        Assert.Equal((true, false), (EngineInput.GetKeyUp(Key.Backspace, field), EngineInput.GetKeyUp(Key.Backspace)));
    }
}
