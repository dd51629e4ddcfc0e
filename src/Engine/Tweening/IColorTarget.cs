using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>Anything with a colour a tween can fade, such as a text label.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
