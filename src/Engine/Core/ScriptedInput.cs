using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// Input for tests and bots: hold and release keys, press and move the pointer, now or at a chosen frame
/// (<see cref="At"/> runs its action just before that frame reads input). A tap holds for exactly one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly InputState wanted = new();
    readonly List<Key> tappedKeys = new(), releaseKeys = new();
    readonly List<(int frame, Action<ScriptedInput> action)> schedule = new();
    bool pointerTapped, releasePointer;

    public void Hold(Key key) => wanted.SetKey(key, true);
    public void Release(Key key) => wanted.SetKey(key, false);

    public void Tap(Key key)
    {
        wanted.SetKey(key, true);
        tappedKeys.Add(key);
    }

    public void PointerDown(Vector2 position)
    {
        wanted.pointerPosition = position;
        wanted.SetMouseButton(0, true);
    }

    public void PointerMove(Vector2 position) => wanted.pointerPosition = position;
    public void PointerUp() => wanted.SetMouseButton(0, false);

    /// <summary>Presses the pointer at <paramref name="position"/> for one frame.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        pointerTapped = true;
    }

    public void At(int frame, Action<ScriptedInput> action) => schedule.Add((frame, action));

    public void Poll(InputState state)
    {
        foreach (var key in releaseKeys) wanted.SetKey(key, false);
        releaseKeys.Clear();
        if (releasePointer) wanted.SetMouseButton(0, false);
        releasePointer = false;

        int frame = Time.frameCount;
        for (int i = 0; i < schedule.Count; i++)
        {
            if (schedule[i].frame != frame) continue;
            var action = schedule[i].action;
            schedule.RemoveAt(i--);
            action(this);
        }

        state.CopyFrom(wanted);
        releaseKeys.AddRange(tappedKeys);
        tappedKeys.Clear();
        releasePointer = pointerTapped;
        pointerTapped = false;
    }
}
