using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// A tween's update callback, in a field of its own type for each form it can take, so that a call
/// never reinterprets a delegate as another type. Setting one form clears the others.
/// </summary>
internal struct TweenUpdateCallback
{
    public Action<float>? onFloat;
    Action<float, object?>? onFloatParam;
    Action<Vector2>? onVector2;
    Action<Vector2, object?>? onVector2Param;
    Action<Vector3>? onVector3;
    Action<Vector3, object?>? onVector3Param;
    Action<Color>? onColor;
    Action<Color, object?>? onColorParam;

    public CallbackForm Set(Action<float>? d) { this = default; onFloat = d; return Form(d, CallbackForm.Float); }
    public CallbackForm Set(Action<float, object?>? d) { this = default; onFloatParam = d; return Form(d, CallbackForm.FloatParam); }
    public CallbackForm Set(Action<Vector2>? d) { this = default; onVector2 = d; return Form(d, CallbackForm.Vector2); }
    public CallbackForm Set(Action<Vector2, object?>? d) { this = default; onVector2Param = d; return Form(d, CallbackForm.Vector2Param); }
    public CallbackForm Set(Action<Vector3>? d) { this = default; onVector3 = d; return Form(d, CallbackForm.Vector3); }
    public CallbackForm Set(Action<Vector3, object?>? d) { this = default; onVector3Param = d; return Form(d, CallbackForm.Vector3Param); }
    public CallbackForm Set(Action<Color>? d) { this = default; onColor = d; return Form(d, CallbackForm.Color); }
    public CallbackForm Set(Action<Color, object?>? d) { this = default; onColorParam = d; return Form(d, CallbackForm.ColorParam); }

    static CallbackForm Form(Delegate? d, CallbackForm form) => d == null ? CallbackForm.None : form;

    /// <summary>Hands the tween's value (or <paramref name="scalar"/> to a float form, when it is no value tween) to the callback.</summary>
    public readonly void Invoke(CallbackForm form, Vector4 v, float scalar, object? param)
    {
        switch (form)
        {
            case CallbackForm.Float: onFloat!(scalar); break;
            case CallbackForm.FloatParam: onFloatParam!(scalar, param); break;
            case CallbackForm.Vector2: onVector2!(new Vector2(v.X, v.Y)); break;
            case CallbackForm.Vector2Param: onVector2Param!(new Vector2(v.X, v.Y), param); break;
            case CallbackForm.Vector3: onVector3!(new Vector3(v.X, v.Y, v.Z)); break;
            case CallbackForm.Vector3Param: onVector3Param!(new Vector3(v.X, v.Y, v.Z), param); break;
            case CallbackForm.Color: onColor!(Color.FromVector4(v)); break;
            case CallbackForm.ColorParam: onColorParam!(Color.FromVector4(v), param); break;
        }
    }
}
