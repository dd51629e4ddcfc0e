namespace Stackslide.Engine.Core;

/// <summary>
/// Something a system keeps for a scene's object beyond the call that asked for it: an arbiter lane, a
/// hold on the time scale, a shake's offset, a pooled copy on loan, a camera impulse, a delayed call.
/// The system makes one per thing it can keep (once, not per use), holds it with <see cref="Claims"/>
/// under whoever it is for, and the engine runs its release when that one leaves play.
/// </summary>
public sealed class Claim(Action release)
{
    internal object? owner;
    internal Claim? previous, next;
    internal bool held;

    /// <summary>True from a <see cref="Claims"/> hold until the claim is dropped or released; its release runs once per hold.</summary>
    public bool isHeld => held;

    /// <summary>The behaviour or scene object it is held for; null when held for the scene, or not held.</summary>
    public object? holder => held ? owner : null;

    internal void Release() => release();
}
