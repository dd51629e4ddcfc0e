using System.Numerics;

/// <summary>
/// Small stateless helpers, written so they read like methods of their first argument
/// (<c>range.Random()</c>, <c>body.UnFreeze()</c>). A range is a Vector2 with x the lower end and
/// y the upper. The rotation, spin and smoothing helpers live in the tween toolkit's part of this class.
/// </summary>
public static partial class GameUtil
{
    public static float Clamp(this Vector2 range, float input) => input < range.X ? range.X : input > range.Y ? range.Y : input;

    public static float ClampLerp(this Vector2 range, float percent) => range.Clamp(range.X + (range.Y - range.X) * percent);

    public static float Max(this Vector2 range) => range.Y;

    public static float Min(this Vector2 range) => range.X;

    public static float Random(this Vector2 range) => Rand.Range(range.X, range.Y);

    public static T Random<T>(this T[] _array) => _array[Rand.Range(0, _array.Length)];

    public static T Random<T>(this List<T> _list) => _list[Rand.Range(0, _list.Count)];

    public static Vector3 RandomInCircleXY(float magnitute)
    {
        var p = Rand.insideUnitCircle;
        return new Vector3(p.X * magnitute, p.Y * magnitute, 0);
    }

    /// <summary>The disc point laid onto the ground: a quarter turn about +X takes its v to +Z.</summary>
    public static Vector3 RandomInCircleXZ(float magnitute)
    {
        var p = Rand.insideUnitCircle;
        return new Vector3(p.X * magnitute, 0, p.Y * magnitute);
    }

    /// <summary>The disc point stood upright: a quarter turn about +Y takes its u to −Z.</summary>
    public static Vector3 RandomInCircleYZ(float magnitute)
    {
        var p = Rand.insideUnitCircle;
        return new Vector3(0, p.Y * magnitute, -p.X * magnitute);
    }

    public static Vector3 SetX(this Vector3 orgVec, float _x) => orgVec with { X = _x };

    public static Vector3 SetY(this Vector3 orgVec, float _y) => orgVec with { Y = _y };

    public static Vector3 SetZ(this Vector3 orgVec, float _z) => orgVec with { Z = _z };

    public static bool NotZeroMagnitue(this Vector3 orgVec) => orgVec.LengthSquared() > 1e-15f;

    public static bool NotZeroMagnitue(this Vector2 orgVec) => orgVec.LengthSquared() > 1e-15f;

    public static bool HigherThan(this Vector3 origin, Vector3 compare) => origin.Y > compare.Y;

    public static bool LowerThan(this Vector3 origin, Vector3 compare) => origin.Y < compare.Y;

    public static bool IsNear(this float input, float compare, float torrence) => MathF.Abs(input - compare) < torrence;

    public static bool InRangeX(this float input, float min, float max) => min < input && input < max;
}
