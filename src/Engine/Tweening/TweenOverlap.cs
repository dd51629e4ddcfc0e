namespace Stackslide.Engine.Tweening;

/// <summary>
/// What a tween does about others writing the same property of the same transform (its position, its
/// local position or its scale), chosen per call with <see cref="TweenDescr.setOverlap"/>. Without a
/// rule each writes its own value every frame and whichever runs last in a frame shows.
/// </summary>
public enum TweenOverlap : byte
{
    /// <summary>Each writes its own value; the last one to write in a frame shows.</summary>
    None,
    /// <summary>When this tween begins (after its delay), every other tween on the same property ends, without its completion.</summary>
    Replace,
    /// <summary>This tween adds the change from where the property stands at the call to its goal, a step at a time, on top of whatever else moves it.</summary>
    Add,
}
