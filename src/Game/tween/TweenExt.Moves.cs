// Moves by an offset: the target is fixed when the call is made, from where the object is then.
public static partial class TweenExt
{
    /// <summary>
    /// The target is an absolute world position worked out here once, so overlapping calls do not
    /// add up: with an offset of 2 from x = 0, a second call made at x = 1 aims at 3, not 4.
    /// </summary>
    public static TweenDescr MoveBy(SceneObject go, Vector3 offset, float time) => Tweens.Move(go.transform, go.transform.position + offset, time);
    /// <summary>
    /// Only the world X is read and offset; the goal handed on is a single coordinate, so Y and Z
    /// play no part in it.
    /// </summary>
    public static TweenDescr MoveByX(SceneObject go, float offsetX, float time) => Tweens.MoveX(go.transform, go.transform.position.X + offsetX, time);
    public static TweenDescr MoveByY(SceneObject go, float offsetY, float time) => Tweens.MoveY(go.transform, go.transform.position.Y + offsetY, time);
    public static TweenDescr MoveByZ(SceneObject go, float offsetZ, float time) => Tweens.MoveZ(go.transform, go.transform.position.Z + offsetZ, time);
    /// <summary>
    /// Adds the offset to the local position, so it is measured in the parent's frame: under a
    /// turned or scaled parent the same offset gives a different world displacement than MoveBy.
    /// </summary>
    public static TweenDescr MoveLocalBy(SceneObject go, Vector3 offset, float time) => Tweens.MoveLocal(go.transform, go.transform.localPosition + offset, time);
    public static TweenDescr MoveLocalByX(SceneObject go, float offsetX, float time) => Tweens.MoveLocalX(go.transform, go.transform.localPosition.X + offsetX, time);
    public static TweenDescr MoveLocalByY(SceneObject go, float offsetY, float time) => Tweens.MoveLocalY(go.transform, go.transform.localPosition.Y + offsetY, time);
    public static TweenDescr MoveLocalByZ(SceneObject go, float offsetZ, float time) => Tweens.MoveLocalZ(go.transform, go.transform.localPosition.Z + offsetZ, time);

    /// <summary>
    /// The lower-case spellings forward to their capitalised twins, so a change to how a target is
    /// computed there reaches both.
    /// </summary>
    public static TweenDescr moveBy(SceneObject go, Vector3 offset, float time) => MoveBy(go, offset, time);
    public static TweenDescr moveByX(SceneObject go, float offsetX, float time) => MoveByX(go, offsetX, time);
    public static TweenDescr moveByY(SceneObject go, float offsetY, float time) => MoveByY(go, offsetY, time);
    public static TweenDescr moveByZ(SceneObject go, float offsetZ, float time) => MoveByZ(go, offsetZ, time);
    public static TweenDescr moveLocalBy(SceneObject go, Vector3 offset, float time) => MoveLocalBy(go, offset, time);
    public static TweenDescr moveLocalByX(SceneObject go, float offsetX, float time) => MoveLocalByX(go, offsetX, time);
    public static TweenDescr moveLocalByY(SceneObject go, float offsetY, float time) => MoveLocalByY(go, offsetY, time);
    public static TweenDescr moveLocalByZ(SceneObject go, float offsetZ, float time) => MoveLocalByZ(go, offsetZ, time);

    // Shortcuts that only put the target first.
    public static TweenDescr MoveTo(this Transform tf, Vector3 to, float time) => Tweens.Move(tf, to, time);
    /// <summary>
    /// Here the vector is the destination itself in world space; nothing is read from the current
    /// position, unlike in MoveBy.
    /// </summary>
    public static TweenDescr MoveTo(this SceneObject go, Vector3 to, float time) => Tweens.Move(go.transform, to, time);
    public static TweenDescr MoveLocalTo(this Transform tf, Vector3 to, float time) => Tweens.MoveLocal(tf, to, time);
    /// <summary>
    /// The destination is relative to the parent, as with localPosition.
    /// </summary>
    public static TweenDescr MoveLocalTo(this SceneObject go, Vector3 to, float time) => Tweens.MoveLocal(go.transform, to, time);
    public static TweenDescr ScaleTo(this Transform tf, Vector3 to, float time) => Tweens.Scale(tf, to, time);
    /// <summary>
    /// Takes the final local scale, not a multiplier; instantScale is the one that takes a factor.
    /// </summary>
    public static TweenDescr ScaleTo(this SceneObject go, Vector3 to, float time) => Tweens.Scale(go.transform, to, time);

    /// <summary>Turns by <paramref name="add"/> degrees about <paramref name="axis"/> in the object's local frame.</summary>
    public static TweenDescr RotateAroundLocal(this SceneObject go, Vector3 axis, float add, float time) =>
        Tweens.RotateAroundLocal(go.transform, axis, add, time);

    /// <summary>Travels cubic Bezier groups (start, control near end, control near start, end) at uniform speed.</summary>
    public static TweenDescr MoveAlongCurve(this SceneObject go, Vector3[] to, float time) => Tweens.MoveBezier(go.transform, to, time);

    /// <summary>Multiplies the local scale at once, then tweens it back over 0.2 s.</summary>
    public static TweenDescr instantScale(this SceneObject go, float factor)
    {
        // Must be read before the jump below, because it is the scale to return to. A call made
        // while the object stands at 1.1 with factor 1.2 jumps to 1.32 and settles at 1.1.
        Vector3 scale = go.transform.localScale;
        // Written directly, so the new size holds from the moment of the call without waiting for
        // a tween update.
        go.transform.localScale = scale * factor;
        // Aims at the saved scale rather than at one: an object at (2, 2, 2) with factor 1.5 jumps
        // to (3, 3, 3) and returns to (2, 2, 2).
        return Tweens.Scale(go.transform, scale, 0.2f);
    }

    /// <summary>Fades the alpha of the text label on <paramref name="go"/>.</summary>
    public static TweenDescr textAlpha(this SceneObject go, float to, float time) =>
        Tweens.ColorAlpha(go, go.GetComponent<Label>()
            ?? throw new InvalidOperationException($"'{go.name}' has no text label to fade."), to, time);
}
