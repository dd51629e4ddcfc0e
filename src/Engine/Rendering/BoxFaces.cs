namespace Stackslide.Engine.Rendering;

/// <summary>Faces of a generated box; a floor tile that is never seen from below can leave out its bottom.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Right = 1,
    Left = 2,
    Top = 4,
    Bottom = 8,
    Front = 16,
    Back = 32,
    Sides = Right | Left | Front | Back,
    All = Sides | Top | Bottom,
}
