namespace Stackslide.Engine.Core;

/// <summary>A backend's view of the keyboard and pointer, read once at the start of every frame.</summary>
public interface IInputSource
{
    /// <summary>Writes what is held now; <paramref name="state"/> still holds the previous frame's values.</summary>
    void Poll(InputState state);
}
