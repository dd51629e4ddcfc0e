namespace Stackslide.Engine.Core;

/// <summary>Gives frames lengths of its own in place of the host's clock (a replay gives the recorded ones).</summary>
public interface IFrameLengths
{
    /// <summary>The length of the frame about to run, given the one the host's clock <paramref name="measured"/>.</summary>
    float NextLength(float measured);
}
