using System.Numerics;

namespace Stackslide.Engine.Core;

/// <summary>
/// The runtime's seedable random generator (xoshiro128**): the same seed gives the same game. Every
/// runtime is seeded as it starts (<see cref="RuntimeOptions.seed"/>).
/// </summary>
public static class Rand
{
    sealed class Generator
    {
        public uint s0, s1, s2, s3;
    }

    static Generator generator => Runtime.State<Generator>();

    /// <summary>Starts the current runtime's sequence again from <paramref name="seed"/>: the same seed, the same numbers after it.</summary>
    public static void Seed(int seed)
    {
        // SplitMix64 spreads even small seeds over the whole state; an all-zero state would stick.
        var g = generator;
        ulong x = (ulong)(uint)seed;
        g.s0 = (uint)SplitMix(ref x);
        g.s1 = (uint)SplitMix(ref x);
        g.s2 = (uint)SplitMix(ref x);
        g.s3 = (uint)SplitMix(ref x);
        if ((g.s0 | g.s1 | g.s2 | g.s3) == 0) g.s0 = 1;
    }

    /// <summary>The generator's whole state, for <see cref="RunMoment"/>.</summary>
    internal static (uint, uint, uint, uint) state
    {
        get
        {
            var g = generator;
            return (g.s0, g.s1, g.s2, g.s3);
        }
        set
        {
            var g = generator;
            (g.s0, g.s1, g.s2, g.s3) = value;
        }
    }

    /// <summary>The next 32 random bits; every other draw here is made from these.</summary>
    public static uint NextUInt()
    {
        var g = generator;
        uint result = BitOperations.RotateLeft(g.s1 * 5, 7) * 9;
        uint t = g.s1 << 9;
        g.s2 ^= g.s0;
        g.s3 ^= g.s1;
        g.s1 ^= g.s2;
        g.s0 ^= g.s3;
        g.s2 ^= t;
        g.s3 = BitOperations.RotateLeft(g.s3, 11);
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
