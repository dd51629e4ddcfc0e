using System.Runtime.CompilerServices;

namespace Stackslide.Engine.Tweening;

public readonly partial struct TweenDescr
{
    /// <summary>A setter's number, or a fault that names this tween when it is not one.</summary>
    float Valid(float value, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        if (!float.IsNaN(value)) return value;
        string tween = engine?.Describe(id) ?? "an ended tween";
        throw new ArgumentOutOfRangeException(name, value, $"{tween}: {name} must be a number, not NaN");
    }
}
