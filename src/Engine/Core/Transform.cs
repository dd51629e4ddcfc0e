using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stackslide.Engine.Core;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/>, relative to its parent. World values are
/// derived and cached; any change marks this transform and everything under it stale, and bumps
/// <see cref="version"/> so that mirrors (physics bodies, draw lists) can resync only what moved.
/// Matrices follow System.Numerics' row-vector convention: <c>Vector3.Transform(p, localToWorldMatrix)</c>.
/// </summary>
public sealed class Transform
{
    List<Transform> children = new();
    // The count of children, kept here too: the stale walk reaches hundreds of leaves a frame and should not
    // load each one's empty list to learn it has nothing below.
    int childTotal;
    Vector3 localPositionValue;
    Quaternion localRotationValue = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;
    Matrix4x4 localMatrix;
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    bool localStale = true;
    bool worldStale = true;
    bool rotationStale = true;
    // The copies of the world matrix kept elsewhere (draw group slots), written here so that their owners
    // stay untouched while only poses change.
    PoseCopy[]? poseCopies;
    int poseCopyCount;
    // Where this transform goes when it turns stale, for its copies to be written again; and whether it is there.
    List<Transform>? copiedMoves;
    bool listedForCopies;

    internal Transform(SceneObject owner) => sceneObject = owner;

    /// <summary>The object this transform places; every object has exactly one, made with it.</summary>
    public SceneObject sceneObject { get; }

    /// <summary>The transform this one is placed under; null for a root. Changed only through <see cref="SetParent"/>.</summary>
    public Transform? parent { get; private set; }

    /// <summary>The object's name.</summary>
    public string name => sceneObject.name;

    /// <summary>Changes whenever this transform's world pose may have changed.</summary>
    public int version { get; private set; }

    /// <summary>How many mirrors (a physics body, a collider) follow this transform's pose; only followed ones join the runtime's moved list.</summary>
    internal int watchers;

    /// <summary>How many mirrors only care when a parent or a scale changes on the way to the root (a frozen rider), not when it moves along.</summary>
    internal int parentWatchers;

    /// <summary>In the runtime's <see cref="Runtime.movedTransforms"/> since its last drain.</summary>
    internal bool listedAsMoved;

    /// <summary>What the system that follows this transform's pose keeps here (the physics parts of the object), for its sync to reach without a walk of the components.</summary>
    internal IPoseMirror? mirror;

    /// <summary>
    /// The runtime's change stamp when this transform's own local pose or parent last changed, and when its
    /// own scale or parent did; a parent moving leaves both alone. The greatest along a chain of parents tells
    /// a mirror whether anything in that chain changed, however far up it moved as a whole.
    /// </summary>
    internal int localStamp, scaleStamp;

    /// <summary>Direct children, not their children.</summary>
    public int childCount => childTotal;

    /// <summary>Direct child <paramref name="index"/> (0 … <see cref="childCount"/> − 1) in sibling order; out of range throws.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The topmost transform above this one; itself for a root. Walks the chain each read.</summary>
    public Transform root => parent == null ? this : parent.root;

    /// <summary>Position in the parent's space (the world's for a root), in the parent's scaled units. Every write marks this
    /// transform and everything under it moved, even one of the same value.</summary>
    public Vector3 localPosition
    {
        get => localPositionValue;
        set { localPositionValue = value; Changed(scaled: false); }
    }

    /// <summary>Rotation relative to the parent; normalised on write, so a slightly unnormalised product is fine to assign.</summary>
    public Quaternion localRotation
    {
        get => localRotationValue;
        set { localRotationValue = Quaternion.Normalize(value); Changed(scaled: false); }
    }

    /// <summary>Scale along this transform's own axes, relative to the parent; a zero axis is allowed but leaves
    /// <see cref="worldToLocalMatrix"/> and the world setters of its children without an inverse (NaN).</summary>
    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; Changed(scaled: true); }
    }

    /// <summary><see cref="localRotation"/> as Euler degrees (see <see cref="QuaternionUtil"/> for the order), each read in
    /// [0, 360): a written angle may read back as another that makes the same rotation.</summary>
    public Vector3 localEulerAngles
    {
        get => QuaternionUtil.ToEuler(localRotationValue);
        set => localRotation = QuaternionUtil.Euler(value);
    }

    /// <summary>World position; read from the cached world matrix (rebuilt only after a change above or here). Written, it
    /// is turned into the parent's space, so a parent without an inverse (a zero scale) gives NaN.</summary>
    public Vector3 position
    {
        get { Refresh(); return worldMatrix.Translation; }
        set => localPosition = parent == null ? value : Vector3.Transform(value, parent.worldToLocalMatrix);
    }

    /// <summary>World rotation, cached like the position. Written, the local rotation is set so the world one matches it.</summary>
    public Quaternion rotation
    {
        get
        {
            Refresh();
            if (rotationStale) RefreshRotation();
            return worldRotation;
        }
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary><see cref="rotation"/> as Euler degrees, each read in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => QuaternionUtil.ToEuler(rotation);
        set => rotation = QuaternionUtil.Euler(value);
    }

    /// <summary>World scale, ignoring the skew a rotated, non-uniformly scaled parent would add.</summary>
    public Vector3 lossyScale => parent == null ? localScaleValue : parent.lossyScale * localScaleValue;

    /// <summary>The world direction of local +Z, unit length. Written, turns the transform to face it with world up as up
    /// (a zero vector gives the identity rotation).</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = QuaternionUtil.LookRotation(value);
    }

    /// <summary>The world direction of local +X, unit length.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The world direction of local +Y, unit length.</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Local space to world, cached until something on the way to the root changes.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return worldMatrix; }
    }

    /// <summary>The world matrix in place, for mirrors that copy it on (a draw group's slot).</summary>
    internal ref readonly Matrix4x4 worldMatrixInPlace
    {
        get { Refresh(); return ref worldMatrix; }
    }

    /// <summary>World to local space, inverted on every read (not cached); NaN throughout when a scale on the way is zero.</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    /// <summary>A point of local space in the world: position, rotation and scale applied.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, localToWorldMatrix);

    /// <summary>A world point in local space; inverts the world matrix on each call.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, worldToLocalMatrix);

    /// <summary>A local direction turned into the world: rotation only, so its length is kept.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, rotation);

    /// <summary>A world direction turned into local space: rotation only, so its length is kept.</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(rotation));

    /// <summary>A local offset in the world: rotation and scale, no position (an arrow, not a place).</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, localToWorldMatrix);

    /// <summary>A world offset in local space: rotation and scale undone, no position.</summary>
    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, worldToLocalMatrix);

    /// <summary>Sets the world rotation, then the world position: one call for a placement, with two changes marked.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotationValue)
    {
        rotation = worldRotationValue;
        position = worldPosition;
    }

    /// <summary>Moves by <paramref name="translation"/> world units, along this transform's own axes (rotation only, not
    /// scale) or the world's.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Turns by <paramref name="eulerDegrees"/> (in the order of <see cref="QuaternionUtil.Euler(Vector3)"/>) about this
    /// transform's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = QuaternionUtil.Euler(eulerDegrees);
        if (relativeTo == Space.Self) localRotation = localRotationValue * delta;
        else rotation = delta * rotation;
    }

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, given in this transform's own space or the
    /// world's; a zero axis gives NaN.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        var delta = QuaternionUtil.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) localRotation = localRotationValue * delta;
        else rotation = delta * rotation;
    }

    /// <summary>Swings the transform by <paramref name="degrees"/> about a world <paramref name="axis"/> through a world
    /// <paramref name="point"/>: both its position and its rotation turn.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var delta = QuaternionUtil.AngleAxis(degrees, axis);
        position = point + Vector3.Transform(position - point, delta);
        rotation = delta * rotation;
    }

    /// <summary>Turns local +Z toward <paramref name="worldPosition"/>, keeping local +Y near <paramref name="worldUp"/> (world up
    /// unless given); standing on the point itself, it does not turn.</summary>
    public void LookAt(Vector3 worldPosition, Vector3? worldUp = null)
    {
        var direction = worldPosition - position;
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = QuaternionUtil.LookRotation(direction, worldUp ?? Vector3.UnitY);
    }

    /// <summary>As <see cref="LookAt(Vector3, Vector3?)"/>, at <paramref name="target"/>'s world position now; it does not keep following.</summary>
    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.position, worldUp);

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the world pose is kept, else the local one.</summary>
    /// <summary>
    /// Places this transform under <paramref name="newParent"/> (null: a root), last among its siblings. With
    /// <paramref name="worldPositionStays"/> the world pose is kept (the local values change; scale only as far as a
    /// skew-free scale can say); without it the local values are kept and the object moves with its new parent.
    /// The same parent again does nothing; a parent below this transform throws. The object's active state follows
    /// its new parent's at once.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant '{newParent!.name}'.");

        Vector3 keptPosition = default, keptScale = default;
        Quaternion keptRotation = default;
        if (worldPositionStays)
        {
            keptPosition = position;
            keptRotation = rotation;
            keptScale = lossyScale;
        }

        parent?.sceneObject.SubtreeChanged();
        LeaveSiblings();
        parent = newParent;
        siblings.Add(this);
        if (parent != null) parent.childTotal++;
        Changed(scaled: true);

        if (worldPositionStays)
        {
            rotation = keptRotation;
            position = keptPosition;
            var parentScale = parent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(keptScale.X, parentScale.X), Divide(keptScale.Y, parentScale.Y), Divide(keptScale.Z, parentScale.Z));
        }
        sceneObject.OnParentChanged();
    }

    /// <summary>Place among the parent's children (or the roots), from 0; a linear search.</summary>
    public int GetSiblingIndex() => siblings.IndexOf(this);

    /// <summary>Moves this transform to place <paramref name="index"/> among its siblings, clamped to the list: sibling order is
    /// draw and search order.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = siblings;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        sceneObject.SubtreeChanged();
    }

    /// <summary>Moves this transform before its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform after its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The direct child with this name, or a path of names separated by '/'.</summary>
    /// <remarks>Walks the path in place, without splitting it, so animators can look targets up every play.</remarks>
    /// <summary>The descendant at <paramref name="path"/>: child names separated by '/', each the first child of that exact name
    /// (inactive ones included); null when a step has none. Allocates nothing.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var child in current.children)
                if (part.SequenceEqual(child.name)) { next = child; break; }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>True when <paramref name="other"/> is this transform or lies anywhere above it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    internal List<Transform> childList => children;

    /// <summary>
    /// Makes room for <paramref name="count"/> children, so an owner that knows how many may come (a stack's pieces)
    /// takes them in play without growing the list. It takes up the list of a destroyed transform that had as much
    /// room, where there is one.
    /// </summary>
    public void ReserveChildren(int count)
    {
        if (children.Capacity >= count) return;
        if (Runtime.State<SpareChildLists>().Take(count) is { } kept)
        {
            kept.AddRange(children);
            children = kept;
        }
        else children.EnsureCapacity(count);
    }

    /// <summary>A destroyed transform hands a list with room for many on to the next that makes room for as many.</summary>
    internal void GiveBackChildList()
    {
        if (children.Capacity < SpareChildLists.KeptFrom) return;
        Runtime.State<SpareChildLists>().Give(children);
        children = new();
        childTotal = 0;
    }

    // Roots live in the runtime's list, so a root's siblings are the other roots.
    List<Transform> siblings => parent != null ? parent.children : sceneObject.runtime.roots;

    // Pooled and stacked pieces leave as the newest child, so the search starts at the end; it compares
    // references only, never loading the other siblings' objects.
    void LeaveSiblings()
    {
        var list = siblings;
        int i = list.Count - 1;
        while (i >= 0 && !ReferenceEquals(list[i], this)) i--;
        if (i < 0) return;
        list.RemoveAt(i);
        if (parent != null) parent.childTotal--;
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.sceneObject.SubtreeChanged();
        LeaveSiblings();
        parent = null;
    }

    void Changed(bool scaled)
    {
        localStamp = ++sceneObject.runtime.transformStamp;
        if (scaled) scaleStamp = localStamp;
        localStale = true;
        MarkStale(scaled);
    }

    // A followed transform is made fresh again whenever its mirror drains the moved list, and with it every
    // parent; so a stale transform has nothing followed beneath it and a move may stop there. A new parent or
    // scale goes all the way down, for the mirrors that follow only those. Transforms with pose copies read the world
    // matrix when their copies are written, which makes it fresh: so only turning stale lists a copied transform.
    void MarkStale(bool scaled)
    {
        version++;
        if (watchers > 0 || (scaled && parentWatchers > 0)) ListAsMoved();
        if (worldStale && !scaled) return;
        worldStale = true;
        if (poseCopyCount > 0 && !listedForCopies)
        {
            listedForCopies = true;
            copiedMoves!.Add(this);
        }
        if (childTotal == 0) return;
        var list = children;
        for (int i = 0; i < list.Count; i++) list[i].MarkStale(scaled);
    }

    /// <summary>
    /// Keeps a copy of the world matrix in <paramref name="slot"/> of <paramref name="slots"/> from now on: a change
    /// of world pose lists this transform in <paramref name="moves"/>, whose owner then calls <see cref="WritePoseCopies"/>.
    /// </summary>
    internal void AddPoseCopy(IMatrixSlots slots, int slot, List<Transform> moves)
    {
        var copies = ReservePoseCopies();
        if (poseCopyCount == copies.Length) Array.Resize(ref copies, poseCopyCount * 2);
        copies[poseCopyCount++] = new PoseCopy { slots = slots, slot = slot };
        poseCopies = copies;
        copiedMoves = moves;
    }

    /// <summary>Makes room for copies before the first is kept, so that keeping it allocates nothing.</summary>
    internal PoseCopy[] ReservePoseCopies() => poseCopies ??= new PoseCopy[2];

    /// <summary>The copy kept in <paramref name="from"/> of <paramref name="slots"/> now lives in <paramref name="to"/>.</summary>
    internal void MovePoseCopy(IMatrixSlots slots, int from, int to) => poseCopies![IndexOfCopy(slots, from)].slot = to;

    internal void RemovePoseCopy(IMatrixSlots slots, int slot)
    {
        int index = IndexOfCopy(slots, slot);
        poseCopies![index] = poseCopies[--poseCopyCount];
        poseCopies[poseCopyCount] = default;
    }

    int IndexOfCopy(IMatrixSlots slots, int slot)
    {
        int i = 0;
        while (!ReferenceEquals(poseCopies![i].slots, slots) || poseCopies[i].slot != slot) i++;
        return i;
    }

    /// <summary>For a walk that reaches this transform some items later (a move, <see cref="WritePoseCopies"/>): starts loading its flags, pose and matrices.</summary>
    internal void PrefetchPose()
    {
        CachePrefetch.Of(ref poseCopies);
        CachePrefetch.Of(ref listedForCopies);
        CachePrefetch.Of(ref localScaleValue);
        CachePrefetch.Of(ref localMatrix);
        CachePrefetch.Of(ref worldMatrix);
    }

    /// <summary>For a walk that writes this transform's local pose some items later (a tween): starts loading what the write reads and marks.</summary>
    internal void PrefetchWrite()
    {
        CachePrefetch.Line(ref poseCopies);
        CachePrefetch.Line(ref localScaleValue);
        CachePrefetch.Line(ref listedForCopies);
    }

    /// <summary>Then, a few items ahead and with this transform loaded: where its copies are kept.</summary>
    internal void PrefetchPoseCopies()
    {
        if (poseCopyCount > 0) CachePrefetch.Of(ref poseCopies![poseCopyCount - 1]);
    }

    /// <summary>Writes the fresh world matrix into every copy; the owner of the list this transform was put in calls it.</summary>
    internal void WritePoseCopies()
    {
        listedForCopies = false;
        Refresh();
        var copies = poseCopies;
        for (int i = 0; i < poseCopyCount; i++) copies![i].slots.Set(copies[i].slot, worldMatrix);
    }

    /// <summary>Puts this transform on the runtime's moved list, for its mirror to look at again.</summary>
    internal void ListAsMoved()
    {
        if (listedAsMoved) return;
        listedAsMoved = true;
        sceneObject.runtime.movedTransforms.Add(this);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Refresh()
    {
        if (worldStale) RefreshWorld();
    }

    // Pieces carried by a moving parent refresh every frame with their own pose unchanged: their local
    // matrix is kept until it changes, so such a refresh is one multiply. Drawing needs the matrix alone,
    // so the world rotation waits until someone asks for it.
    void RefreshWorld()
    {
        if (localStale)
        {
            localMatrix = LocalMatrix(localPositionValue, localRotationValue, localScaleValue);
            localStale = false;
        }
        var p = parent;
        if (p == null) worldMatrix = localMatrix;
        else
        {
            p.Refresh();
            worldMatrix = localMatrix * p.worldMatrix;
        }
        worldStale = false;
        rotationStale = true;
    }

    // Only called on a fresh transform, whose parents are fresh too.
    void RefreshRotation()
    {
        worldRotation = parent == null ? localRotationValue : Quaternion.Normalize(parent.rotation * localRotationValue);
        rotationStale = false;
    }

    /// <summary>Scale, rotation, translation: the rotation's rows scaled and the position set, without the two full multiplies.</summary>
    static Matrix4x4 LocalMatrix(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X; m.M12 *= scale.X; m.M13 *= scale.X;
        m.M21 *= scale.Y; m.M22 *= scale.Y; m.M23 *= scale.Y;
        m.M31 *= scale.Z; m.M32 *= scale.Z; m.M33 *= scale.Z;
        m.Translation = position;
        return m;
    }

    static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
