namespace Stackslide.Engine.Cameras;

/// <summary>One shake fired into the camera rig, as the rig saw it: <paramref name="amplitude"/> in degrees, <paramref name="duration"/> in real seconds.</summary>
public readonly record struct CameraImpulse(int frame, float amplitude, float duration, float frequency);
