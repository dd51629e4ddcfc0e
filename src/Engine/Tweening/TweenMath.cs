using System.Numerics;

namespace Stackslide.Engine.Tweening;

/// <summary>Frame-by-frame smoothing steps for values that chase a moving target.</summary>
public static class TweenMath
{
    const float MinSmoothTime = 0.0001f;

    /// <summary>
    /// One critically damped step toward <paramref name="target"/>: reaches it in about
    /// <paramref name="smoothTime"/> seconds and never overshoots.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float maxChange = maxSpeed * smoothTime;
        float change = Math.Clamp(current - target, -maxChange, maxChange);
        float goal = target;
        target = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if (goal - current > 0f == result > goal)
        {
            result = goal;
            velocity = 0f;
        }
        return result;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float, float)"/>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 change = current - target;
        float maxChange = maxSpeed * smoothTime;
        float length = change.Length();
        if (length > maxChange) change *= maxChange / length;
        Vector3 goal = target;
        target = current - change;
        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        Vector3 result = target + (change + temp) * decay;
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector3.Zero;
        }
        return result;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float, float)"/>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        Vector3 v = new(velocity, 0f);
        Vector3 r = SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref v, smoothTime, deltaTime, maxSpeed);
        velocity = new Vector2(v.X, v.Y);
        return new Vector2(r.X, r.Y);
    }

    /// <summary>
    /// One spring step per axis: the velocity gains (target − current) × dt / smoothTime × accelRate,
    /// loses dt × friction of itself, is capped at <paramref name="maxSpeed"/>, and moves the value.
    /// </summary>
    public static Vector3 Spring(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity, float friction = 2f, float accelRate = 0.5f)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        velocity = (velocity + (target - current) * (deltaTime / smoothTime * accelRate)) * (1f - deltaTime * friction);
        if (!float.IsPositiveInfinity(maxSpeed))
            velocity = Vector3.Clamp(velocity, new Vector3(-maxSpeed), new Vector3(maxSpeed));
        return current + velocity;
    }

    /// <inheritdoc cref="Spring(Vector3, Vector3, ref Vector3, float, float, float, float, float)"/>
    public static float Spring(float current, float target, ref float velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity, float friction = 2f, float accelRate = 0.5f)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        velocity = (velocity + (target - current) * (deltaTime / smoothTime * accelRate)) * (1f - deltaTime * friction);
        velocity = Math.Clamp(velocity, -maxSpeed, maxSpeed);
        return current + velocity;
    }
}
