/*
 * Immutable time and value pair that AnimationTrack keeps sorted by time.
 */
using System.Numerics;

namespace Stackslide.Engine.Rendering;

public readonly record struct AnimationKey(float time, Vector3 value);
