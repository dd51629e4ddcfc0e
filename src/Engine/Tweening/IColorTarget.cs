using Stackslide.Engine.Core;

namespace Stackslide.Engine.Tweening;

/// <summary>Anything with a colour a tween can fade, such as a text label.</summary>
public interface IColorTarget
{
    /// <summary>The colour shown, alpha included; a fade reads it once as it begins and writes it every step after.</summary>
    Color color { get; set; }
}
