namespace Stackslide.Engine.Core;

/// <summary>A backend's view of the keyboard and pointer, read once at the start of every frame.</summary>
public interface IInputSource
{
    /// <summary>
    /// Writes what is held now and what went down since the last poll; <paramref name="state"/> still holds
    /// the previous frame's held values, and no presses.
    /// </summary>
    void Poll(InputState state);
}
