namespace Stackslide.Engine.Rendering;

/// <summary>What a camera draws where no object covers the screen.</summary>
public enum CameraClearFlags
{
    /// <summary>Draw the sky material (<see cref="Camera.skybox"/>, else <see cref="RenderSettings.skybox"/>); a solid colour when there is none.</summary>
    Skybox,

    /// <summary>Fill with <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
}
