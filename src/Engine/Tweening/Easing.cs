namespace Stackslide.Engine.Tweening;

/// <summary>
/// The easing functions. <c>t</c> is the ratio of elapsed time in [0, 1]; the result is the share of
/// the way from the start value to the end value (it may leave [0, 1] for back, elastic, shake, punch).
/// </summary>
public static class Easing
{
    /// <summary>
    /// With overshoot 1 this makes InBack dip to about -0.1 near t = 0.42; overshoot 0 leaves a
    /// plain cubic.
    /// </summary>
    const float BackBase = 1.70158f;
    const float HalfPi = MathF.PI / 2f;
    const float ElasticPeriod = 0.3f;
    // The in-out form swings over each half with a longer period, so its two wobbles stay gentle.
    const float InOutElasticPeriod = ElasticPeriod * 1.5f;

    // Keys with flat tangents: the value rests at each key and moves smoothly between them.
    static readonly float[] shakeKeys = [0f, 0f, 0.25f, 1f, 0.75f, -1f, 1f, 0f];
    /// <summary>
    /// Time and value alternate, and FlatKeys needs the times in ascending order. The swings shrink
    /// from 1 through -0.4, 0.15 and -0.05 to rest at 0.
    /// </summary>
    static readonly float[] punchKeys = [0f, 0f, 0.12f, 1f, 0.32f, -0.4f, 0.52f, 0.15f, 0.72f, -0.05f, 1f, 0f];

    /// <summary>The share of the way <paramref name="ease"/> has gone at time ratio <paramref name="t"/>. A t outside 0–1 is
    /// not clamped, and what a curve gives there is no part of its shape (the powers carry on, the keyed curves
    /// hold their ends): clamp it first. Allocates nothing.</summary>
    /// <param name="ease">The curve; a value outside the enum reads as linear.</param>
    /// <param name="t">Elapsed time over the run's time, 0–1.</param>
    /// <param name="overshoot">Scales how far the back eases pull past their ends (1 is the usual amount).</param>
    public static float Evaluate(TweenEase ease, float t, float overshoot = 1f)
    {
        switch (ease)
        {
            case TweenEase.Linear: return t;
            case TweenEase.InQuad: return t * t;
            case TweenEase.OutQuad: return t * (2f - t);
            case TweenEase.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case TweenEase.InCubic: return t * t * t;
            case TweenEase.OutCubic: { float u = t - 1f; return u * u * u + 1f; }
            // In the second half 2 - 2t falls from 1 to 0, so both branches give 0.5 at the
            // middle; the other power curves join the same way.
            case TweenEase.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow3(2f - 2f * t) * 0.5f;
            case TweenEase.InQuart: return t * t * t * t;
            case TweenEase.OutQuart: { float u = 1f - t; return 1f - u * u * u * u; }
            case TweenEase.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - Pow4(2f - 2f * t) * 0.5f;
            case TweenEase.InQuint: return t * t * t * t * t;
            case TweenEase.OutQuint: { float u = 1f - t; return 1f - u * u * u * u * u; }
            case TweenEase.InOutQuint: return t < 0.5f ? 16f * t * t * t * t * t : 1f - Pow4(2f - 2f * t) * (2f - 2f * t) * 0.5f;
            case TweenEase.InSine: return 1f - MathF.Cos(t * HalfPi);
            case TweenEase.OutSine: return MathF.Sin(t * HalfPi);
            case TweenEase.InOutSine: return 0.5f - 0.5f * MathF.Cos(MathF.PI * t);
            // The power alone gives 2^-10, about 0.001, at t = 0, so the guard makes the start
            // exact; OutExpo does the same at its end.
            case TweenEase.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case TweenEase.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case TweenEase.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, 10f - 20f * t);
            // The Max keeps a t slightly outside [0, 1] from taking the root of a negative number,
            // which would give NaN.
            case TweenEase.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case TweenEase.OutCirc: { float u = t - 1f; return MathF.Sqrt(MathF.Max(0f, 1f - u * u)); }
            case TweenEase.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t)))
                    : 0.5f * (1f + MathF.Sqrt(MathF.Max(0f, 1f - Pow2(2f - 2f * t))));
            case TweenEase.InBounce: return 1f - OutBounce(1f - t);
            case TweenEase.OutBounce: return OutBounce(t);
            case TweenEase.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f + 0.5f * OutBounce(2f * t - 1f);
            case TweenEase.InBack: { float s = BackBase * overshoot; return t * t * ((s + 1f) * t - s); }
            case TweenEase.OutBack: { float u = t - 1f, s = BackBase * overshoot; return u * u * ((s + 1f) * u + s) + 1f; }
            case TweenEase.InOutBack:
            {
                // Each half is drawn at half height, which would halve the pull; the larger factor
                // brings it back to about 0.1 at overshoot 1.
                float s = BackBase * overshoot * 1.525f;
                if (t < 0.5f) { float u = 2f * t; return 0.5f * u * u * ((s + 1f) * u - s); }
                float v = 2f * t - 2f;
                return 0.5f * (v * v * ((s + 1f) * v + s) + 2f);
            }
            case TweenEase.InElastic: return 1f - OutElastic(1f - t, ElasticPeriod);
            case TweenEase.OutElastic: return OutElastic(t, ElasticPeriod);
            case TweenEase.InOutElastic: return t < 0.5f ? 0.5f * (1f - OutElastic(1f - 2f * t, InOutElasticPeriod)) : 0.5f + 0.5f * OutElastic(2f * t - 1f, InOutElasticPeriod);
            case TweenEase.Shake: return FlatKeys(shakeKeys, t);
            case TweenEase.Punch: return FlatKeys(punchKeys, t);
            default: return t;
        }
    }

    static float Pow2(float x) => x * x;
    static float Pow3(float x) => x * x * x;
    static float Pow4(float x) { float x2 = x * x; return x2 * x2; }

    static float OutBounce(float t)
    {
        // n is d squared, so the first parabola reaches exactly 1 at t = 1/d. Each later arc is
        // centred on its own low point and its constant lifts its ends to 1: the second spans
        // 0.5/d either side, and 0.25 + 0.75 = 1.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    static float OutElastic(float t, float period)
    {
        if (t <= 0f) return 0f;
        // The decaying wave is still about 0.0005 off at t = 1 with period 0.3, so the end is set
        // exactly.
        if (t >= 1f) return 1f;
        // The quarter-period shift starts the sine at -1, which cancels the + 1 and lets the curve
        // leave from 0.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
    }

    /// <summary>Piecewise cubic through (time, value) pairs with zero slope at every key.</summary>
    static float FlatKeys(float[] keys, float t)
    {
        if (t <= keys[0]) return keys[1];
        for (int i = 2; i < keys.Length; i += 2)
        {
            // Past this test t lies after the previous key and no later than this one, so the
            // division below never has a zero span.
            if (t > keys[i]) continue;
            float t0 = keys[i - 2], v0 = keys[i - 1];
            float u = (t - t0) / (keys[i] - t0);
            // For punch at t = 0.22, u is 0.5 between keys 0.12 and 0.32, the weight is 0.5, and
            // the result is 1 - 1.4 * 0.5 = 0.3.
            return v0 + (keys[i + 1] - v0) * (u * u * (3f - 2f * u));
        }
        return keys[^1];
    }
}
