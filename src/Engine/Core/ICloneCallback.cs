namespace Stackslide.Engine.Core;

/// <summary>
/// A component that must adjust something after being cloned from a template. Called on the copy once
/// every field is copied and remapped, before its Awake.
/// </summary>
public interface ICloneCallback
{
    /// <summary>Adjusts the copy; <paramref name="map"/> gives the copy of any object, transform or component of the
    /// template, and anything else back as it is.</summary>
    void OnCloned(CloneMap map);
}
