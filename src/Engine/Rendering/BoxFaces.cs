namespace Stackslide.Engine.Rendering;

/// <summary>Faces of a generated box; a floor tile that is never seen from below can leave out its bottom.</summary>
[Flags]
public enum BoxFaces
{
    /// <summary>No face: an empty mesh.</summary>
    None = 0,

    /// <summary>The face toward +X.</summary>
    Right = 1,

    /// <summary>The face toward −X.</summary>
    Left = 2,

    /// <summary>The face toward +Y.</summary>
    Top = 4,

    /// <summary>The face toward −Y.</summary>
    Bottom = 8,

    /// <summary>The face toward −Z, which a camera looking down +Z sees.</summary>
    Front = 16,

    /// <summary>The face toward +Z.</summary>
    Back = 32,

    /// <summary>The four faces round the Y axis.</summary>
    Sides = Right | Left | Front | Back,

    /// <summary>Every face: a closed box.</summary>
    All = Sides | Top | Bottom,
}
