using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>The runtime's input: what <see cref="Input"/> answers with, polled from the source first in every frame.</summary>
public sealed class InputSystem : EngineSystem
{
    internal readonly InputState now = new(), before = new();
    internal bool anyKey, anyKeyDown;

    public IInputSource? source { get; set; }

    public override void BeginFrame()
    {
        before.CopyFrom(now);
        now.ClearPresses();
        source?.Poll(now);
        anyKey = anyKeyDown = false;
        for (int i = 1; i < now.keys.Length; i++)
        {
            anyKey |= now.keys[i];
            anyKeyDown |= now.KeyWentDown(before, i);
        }
        for (int i = 0; i < InputState.mouseButtonCount; i++)
        {
            anyKey |= now.mouseButtons[i];
            anyKeyDown |= now.ButtonWentDown(before, i);
        }
    }
}
