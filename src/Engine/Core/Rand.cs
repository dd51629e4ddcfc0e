using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// The one seedable random generator of the game (xoshiro128**): the same seed gives the same game.
/// </summary>
public static class Rand
{
    static uint s0, s1, s2, s3;

    static Rand() => Seed(Environment.TickCount);

    public static void Seed(int seed)
    {
        // SplitMix64 spreads even small seeds over the whole state; an all-zero state would stick.
        ulong x = (ulong)(uint)seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    public static uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float value => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A float in [a, b], both ends included.</summary>
    public static float Range(float a, float b) => a + (b - a) * value;

    /// <summary>An int in [a, b); a when the range is empty.</summary>
    public static int Range(int a, int b)
    {
        if (b <= a) return a;
        return a + (int)(((ulong)NextUInt() * (ulong)(uint)(b - a)) >> 32);
    }

    /// <summary>A point uniformly distributed over the unit disc.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float radius = MathF.Sqrt(value);
            float angle = value * MathF.Tau;
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
