using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Tweening;

namespace Stackslide.Engine.Shake;

/// <summary>
/// One shake of an object: each local axis swings by up to <paramref name="amplitude"/>'s component for
/// <paramref name="beats"/> beats of <paramref name="beat"/> seconds, the axes starting
/// <paramref name="stagger"/> seconds apart (x, then y, then z among the shaking ones), on real time
/// when <paramref name="realTime"/>. A negative component swings the other way first.
/// </summary>
public record struct ObjectShake(Vector3 amplitude, float beat, int beats, float stagger, bool realTime)
{
    internal double start;
    internal Transform? owner;

    /// <summary>Seconds (of the shake's time base) from its start to the end of its last axis: the beats plus the
    /// staggers between the axes that shake; zero amplitude on every axis still lasts its beats.</summary>
    public readonly float duration => beat * beats + stagger * Math.Max(0, AxisCount() - 1);

    internal readonly bool Ended(double now) => now - start >= duration;

    internal readonly Vector3 Offset(double now)
    {
        float t = (float)(now - start);
        var offset = Vector3.Zero;
        int order = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            if (amplitude[axis] == 0) continue;
            float local = t - stagger * order++;
            if (local <= 0 || local >= beat * beats) continue;
            float phase = local / beat;
            offset[axis] = amplitude[axis] * Easing.Evaluate(TweenEase.Shake, phase - MathF.Floor(phase));
        }
        return offset;
    }

    readonly int AxisCount() => (amplitude.X != 0 ? 1 : 0) + (amplitude.Y != 0 ? 1 : 0) + (amplitude.Z != 0 ? 1 : 0);
}
