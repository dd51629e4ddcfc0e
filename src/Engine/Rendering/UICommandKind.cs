namespace Stackslide.Engine.Rendering;

/// <summary>What a <see cref="UICommand"/> draws.</summary>
public enum UICommandKind
{
    /// <summary>A filled rectangle, rounded when it has a corner radius, textured when it has a texture.</summary>
    Rect,

    /// <summary>A pie of the rectangle's ellipse from 12 o'clock, clockwise, by <see cref="UICommand.fillAmount"/>.</summary>
    RadialRect,

    /// <summary>
    /// <see cref="UICommand.text"/> in the game's font at <see cref="UICommand.fontSize"/>, placed by
    /// <see cref="UICommand.alignment"/>.
    /// </summary>
    Text,

    /// <summary>A procedural image: a signed-distance outline (<see cref="UICommand.shape"/>) cut from the left by <see cref="UICommand.fillAmount"/>.</summary>
    Shape,
}
