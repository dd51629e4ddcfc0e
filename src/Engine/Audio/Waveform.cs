namespace Stackslide.Engine.Audio;

/// <summary>What an instrument's oscillator makes before its filter: every shape is a sum of a few sines
/// (or filtered noise), so none has the steps of a naive square or saw that would alias and tick.</summary>
public enum Waveform
{
    /// <summary>A plain sine: bass, kick.</summary>
    Sine,

    /// <summary>A sine with a little of its odd harmonics, near a triangle: plucks, bells.</summary>
    Soft,

    /// <summary>The first six harmonics falling as 1/k, near a saw: pads and leads through the filter.</summary>
    Bright,

    /// <summary>White noise: hats, snares.</summary>
    Noise,
}
