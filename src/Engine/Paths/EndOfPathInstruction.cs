namespace Stackslide.Engine.Paths;

/// <summary>What a progress or distance past either end of an open path means.</summary>
public enum EndOfPathInstruction
{
    /// <summary>Wraps round to the other end.</summary>
    Loop = 0,
    /// <summary>Runs back along the path, to and fro.</summary>
    Reverse = 1,
    /// <summary>Stays at the end it passed.</summary>
    Stop = 2,
}
