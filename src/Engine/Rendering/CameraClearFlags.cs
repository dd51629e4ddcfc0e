namespace Stackslide.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Draw the sky material (<see cref="Camera.skybox"/>, else <see cref="RenderSettings.skybox"/>); a solid colour when there is none.</summary>
    Skybox,
    SolidColor,
}
