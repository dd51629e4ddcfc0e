public static partial class GameUtil
{
    public static bool Is(this Collider _collider, string _tag) => _collider.sceneObject.tag == _tag;

    public static bool Is(this Collision _collision, string _tag) => _collision.sceneObject.tag == _tag;

    public static bool IsNot(this Collider _collider, string _tag) => !_collider.Is(_tag);

    public static bool IsNot(this Collision _collision, string _tag) => !_collision.Is(_tag);

    /// <summary>
    /// Captures the constraint flags alone, so handing the result to UnFreeze brings back neither
    /// velocity nor pose.
    /// </summary>
    public static RigidbodyData SaveData(this Rigidbody rgBody) => new(rgBody.constraints);

    /// <summary>Puts back saved constraints, or lifts them all when none are given.</summary>
    public static void UnFreeze(this Rigidbody rgBody, RigidbodyData? data = null) =>
        rgBody.constraints = data?.constraints ?? RigidbodyConstraints.None;

    /// <summary>
    /// Overwrites the current flags without keeping them, so call SaveData first when the body has
    /// constraints of its own; UnFreeze with no data clears them all.
    /// </summary>
    public static void Freeze(this Rigidbody rgBody) => rgBody.constraints = RigidbodyConstraints.FreezeAll;
}
