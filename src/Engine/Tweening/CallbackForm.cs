namespace Stackslide.Engine.Tweening;

/// <summary>Which of <see cref="TweenUpdateCallbacks"/>' typed arrays holds a tween's update callback.</summary>
internal enum CallbackForm : byte
{
    None,
    Float, FloatParam,
    Vector2, Vector2Param,
    Vector3, Vector3Param,
    Color, ColorParam,
}
