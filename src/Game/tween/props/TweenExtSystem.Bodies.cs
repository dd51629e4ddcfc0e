// Rigid-body moves: kinematic steps at a constant speed, whatever the ease.
public static partial class TweenExtSystem
{
    /// <summary>Moves from the body's physics position to <paramref name="to"/>.</summary>
    public static TweenDescr TweenMove(Rigidbody rgBody, Vector3 to)
    {
        var from = rgBody.position;
        var descr = Tweens.Value(rgBody.sceneObject, from, to, DefaultTime);
        return descr.setOnUpdate(BodyMove.step, new BodyMove(rgBody, to - from, descr));
    }

    // The target forms measure from the transform's world position at the call.
    public static TweenDescr TweenMoveX(Rigidbody rgBody, float to) => TweenMove(rgBody, rgBody.transform.position with { X = to });
    public static TweenDescr TweenMoveY(Rigidbody rgBody, float to) => TweenMove(rgBody, rgBody.transform.position with { Y = to });
    public static TweenDescr TweenMoveZ(Rigidbody rgBody, float to) => TweenMove(rgBody, rgBody.transform.position with { Z = to });

    public static TweenDescr TweenMoveBy(Rigidbody rgBody, Vector3 offset) => TweenMove(rgBody, rgBody.transform.position + offset);
    public static TweenDescr TweenMoveByX(Rigidbody rgBody, float offset) => TweenMoveBy(rgBody, new Vector3(offset, 0f, 0f));
    public static TweenDescr TweenMoveByY(Rigidbody rgBody, float offset) => TweenMoveBy(rgBody, new Vector3(0f, offset, 0f));
    public static TweenDescr TweenMoveByZ(Rigidbody rgBody, float offset) => TweenMoveBy(rgBody, new Vector3(0f, 0f, offset));

    /// <summary>An offset in the body's own axes (rotation only; scale is ignored).</summary>
    public static TweenDescr TweenMoveLocalBy(Rigidbody rgBody, Vector3 to) => TweenMoveBy(rgBody, Vector3.Transform(to, rgBody.transform.rotation));
    public static TweenDescr TweenMoveLocalByX(Rigidbody rgBody, float offset) => TweenMoveLocalBy(rgBody, new Vector3(offset, 0f, 0f));
    public static TweenDescr TweenMoveLocalByY(Rigidbody rgBody, float offset) => TweenMoveLocalBy(rgBody, new Vector3(0f, offset, 0f));
    public static TweenDescr TweenMoveLocalByZ(Rigidbody rgBody, float offset) => TweenMoveLocalBy(rgBody, new Vector3(0f, 0f, offset));
}
