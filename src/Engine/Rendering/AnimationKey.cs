using System.Numerics;

namespace Stackslide.Engine.Rendering;

/// <summary>One key of an <see cref="AnimationTrack"/>: the track's value at a time.</summary>
/// <param name="time">Seconds from the clip's start.</param>
/// <param name="value">Position or scale in local units, or Euler angles in degrees, by the track's property.</param>
public readonly record struct AnimationKey(float time, Vector3 value);
