namespace Stackslide.Engine.Core;

/// <summary>
/// A component that must adjust something after being cloned from a template. Called on the copy once
/// every field is copied and remapped, before its Awake.
/// </summary>
public interface ICloneCallback
{
    void OnCloned(CloneMap map);
}
