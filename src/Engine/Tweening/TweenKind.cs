namespace Stackslide.Engine.Tweening;

/// <summary>What a tween writes on each update.</summary>
internal enum TweenKind : byte
{
    /// <summary>Writes nothing; the completion callback is the point.</summary>
    DelayedCall,
    /// <summary>Hands the interpolated vector to the update callback only.</summary>
    Value,
    Move,
    MoveLocal,
    MoveX, MoveY, MoveZ,
    MoveLocalX, MoveLocalY, MoveLocalZ,
    Scale,
    RotateAroundLocal,
    Path,
    ColorAlpha,
    /// <summary>A move, local move or scale that adds its change on top of other writers (<see cref="TweenOverlap.Add"/>).</summary>
    MoveAdd, MoveLocalAdd, ScaleAdd,
    /// <summary>Chases another transform's world position with a critically damped step; runs until cancelled.</summary>
    FollowDamp,
}
