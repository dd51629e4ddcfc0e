using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>
/// The tweens' update callbacks, one array per delegate type, so that a call never reinterprets a
/// delegate as another type and the update of the common float tweens reads a dense array of one
/// reference per slot. A slot's <see cref="CallbackForm"/> says which array holds its callback.
/// </summary>
internal sealed class TweenUpdateCallbacks(int capacity)
{
    public readonly Action<float>?[] onFloat = new Action<float>?[capacity];
    readonly Action<float, object?>?[] onFloatParam = new Action<float, object?>?[capacity];
    readonly Action<Vector2>?[] onVector2 = new Action<Vector2>?[capacity];
    readonly Action<Vector2, object?>?[] onVector2Param = new Action<Vector2, object?>?[capacity];
    readonly Action<Vector3>?[] onVector3 = new Action<Vector3>?[capacity];
    readonly Action<Vector3, object?>?[] onVector3Param = new Action<Vector3, object?>?[capacity];
    readonly Action<Color>?[] onColor = new Action<Color>?[capacity];
    readonly Action<Color, object?>?[] onColorParam = new Action<Color, object?>?[capacity];

    // Each setter replaces the slot's callback of whatever form and returns the new form.
    public CallbackForm Set(int i, CallbackForm old, Action<float>? d) => Put(onFloat, i, old, d, CallbackForm.Float);
    public CallbackForm Set(int i, CallbackForm old, Action<float, object?>? d) => Put(onFloatParam, i, old, d, CallbackForm.FloatParam);
    public CallbackForm Set(int i, CallbackForm old, Action<Vector2>? d) => Put(onVector2, i, old, d, CallbackForm.Vector2);
    public CallbackForm Set(int i, CallbackForm old, Action<Vector2, object?>? d) => Put(onVector2Param, i, old, d, CallbackForm.Vector2Param);
    public CallbackForm Set(int i, CallbackForm old, Action<Vector3>? d) => Put(onVector3, i, old, d, CallbackForm.Vector3);
    public CallbackForm Set(int i, CallbackForm old, Action<Vector3, object?>? d) => Put(onVector3Param, i, old, d, CallbackForm.Vector3Param);
    public CallbackForm Set(int i, CallbackForm old, Action<Color>? d) => Put(onColor, i, old, d, CallbackForm.Color);
    public CallbackForm Set(int i, CallbackForm old, Action<Color, object?>? d) => Put(onColorParam, i, old, d, CallbackForm.ColorParam);

    CallbackForm Put<T>(T?[] array, int i, CallbackForm old, T? d, CallbackForm form) where T : Delegate
    {
        Clear(i, old);
        array[i] = d;
        return d == null ? CallbackForm.None : form;
    }

    public void Clear(int i, CallbackForm form)
    {
        switch (form)
        {
            case CallbackForm.Float: onFloat[i] = null; break;
            case CallbackForm.FloatParam: onFloatParam[i] = null; break;
            case CallbackForm.Vector2: onVector2[i] = null; break;
            case CallbackForm.Vector2Param: onVector2Param[i] = null; break;
            case CallbackForm.Vector3: onVector3[i] = null; break;
            case CallbackForm.Vector3Param: onVector3Param[i] = null; break;
            case CallbackForm.Color: onColor[i] = null; break;
            case CallbackForm.ColorParam: onColorParam[i] = null; break;
        }
    }

    /// <summary>Hands the tween's value (or <paramref name="scalar"/> to a float form) to slot <paramref name="i"/>'s callback.</summary>
    public void Invoke(int i, CallbackForm form, Vector4 v, float scalar, object? param)
    {
        switch (form)
        {
            case CallbackForm.Float: onFloat[i]!(scalar); break;
            case CallbackForm.FloatParam: onFloatParam[i]!(scalar, param); break;
            case CallbackForm.Vector2: onVector2[i]!(new Vector2(v.X, v.Y)); break;
            case CallbackForm.Vector2Param: onVector2Param[i]!(new Vector2(v.X, v.Y), param); break;
            case CallbackForm.Vector3: onVector3[i]!(new Vector3(v.X, v.Y, v.Z)); break;
            case CallbackForm.Vector3Param: onVector3Param[i]!(new Vector3(v.X, v.Y, v.Z), param); break;
            case CallbackForm.Color: onColor[i]!(Color.FromVector4(v)); break;
            case CallbackForm.ColorParam: onColorParam[i]!(Color.FromVector4(v), param); break;
        }
    }
}
