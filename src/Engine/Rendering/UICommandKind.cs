namespace Stackslide.Engine.Rendering;

public enum UICommandKind
{
    /// <summary>A filled rectangle, rounded when it has a corner radius, textured when it has a texture.</summary>
    Rect,

    /// <summary>A pie of the rectangle's ellipse from 12 o'clock, clockwise, by <see cref="UICommand.fillAmount"/>.</summary>
    RadialRect,

    Text,

    /// <summary>A procedural image: a signed-distance outline (<see cref="UICommand.shape"/>) cut from the left by <see cref="UICommand.fillAmount"/>.</summary>
    Shape,
}
