/*
 * Checks that a gamepad's buttons come through the same key queries as the keyboard, and what
 * unplugging does to them. Scripted pad input is queued on the headless host and becomes readable
 * after Step.
 */
using System.Numerics;
using Stackslide.Engine.Backends.Headless;
using Stackslide.Engine.Core;
using EngineInput = Stackslide.Engine.Core.Input;

namespace Stackslide.Engine.Tests.Input;

public class GamepadInputTests
{
    [Fact]
    public void A_pads_buttons_read_as_keys_and_pulling_it_out_lets_go_of_everything()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.False(EngineInput.padConnected);

        // Scripting the stick is enough to plug the pad in; no ConnectPad call comes first.
        host.input.Stick(new Vector2(0.2f, -0.9f));
        host.input.Hold(Key.PadSouth);
        host.input.Tap(Key.PadStart);
        host.Step();
        Assert.True(EngineInput.padConnected);
        Assert.Equal(new Vector2(0.2f, -0.9f), EngineInput.leftStick);
        Assert.True(EngineInput.GetKeyDown(Key.PadSouth) && EngineInput.GetKeyDown(Key.PadStart) && EngineInput.anyKeyDown);

        // PadSouth was never let go by the script, so its release here comes from the lost pad
        // alone.
        host.input.ConnectPad(false);
        host.Step();
        Assert.False(EngineInput.padConnected);
        Assert.Equal(Vector2.Zero, EngineInput.leftStick);
        Assert.True(EngineInput.GetKeyUp(Key.PadSouth));
        Assert.False(EngineInput.anyKey);

        // Plugged in again, it is read at once.
        host.input.Stick(new Vector2(1, 0));
        host.Step();
        Assert.Equal(new Vector2(1, 0), EngineInput.leftStick);
    }
}
