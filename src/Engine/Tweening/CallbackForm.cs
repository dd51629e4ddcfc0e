namespace Stackslide.Engine.Tweening;

/// <summary>Which delegate type sits in a slot's untyped callback field, so it can be invoked without a type test.</summary>
internal enum CallbackForm : byte
{
    None,
    Plain,
    WithParam,
    Float, FloatParam,
    Vector2, Vector2Param,
    Vector3, Vector3Param,
    Color, ColorParam,
}
