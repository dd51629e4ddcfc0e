using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Deform;

/// <summary>
/// One step of a <see cref="Deformable"/>'s deformation: moves each vertex by a formula of a few
/// parameters, in this deformer's own space (its object's frame; the "up" of a deformer is its local
/// +Y). Deformers that animate by themselves advance their phase by their speed every frame.
/// </summary>
public abstract class Deformer : Behaviour
{
    /// <summary>How far a speed has carried the phase so far, in the deformer's own units.</summary>
    public float phase { get; protected set => Set(ref field, value); }

    /// <summary>Counts the changes to this deformer's parameters, so a deformable knows when its mesh is stale.</summary>
    public int version { get; private set; }

    /// <summary>
    /// Stores <paramref name="value"/> in <paramref name="slot"/> and, when it differs, counts a change in
    /// <see cref="version"/> so deformables deform again; every parameter setter of a deformer goes through it.
    /// </summary>
    protected void Set<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value)) return;
        slot = value;
        version++;
    }

    /// <summary>Where <paramref name="point"/> (in this deformer's space) goes.</summary>
    public abstract Vector3 Deform(Vector3 point);

    /// <summary>How fast <see cref="phase"/> runs, in its units a second of scaled time; 0 (the default) keeps it still.</summary>
    protected virtual float speedOfPhase => 0f;

    /// <summary>
    /// Advances <see cref="phase"/> by <see cref="speedOfPhase"/> × <see cref="Time.deltaTime"/>, so slow motion and
    /// pause slow and stop the deformer too.
    /// </summary>
    protected override void Update() => phase += speedOfPhase * Time.deltaTime;

    /// <summary>0 at <paramref name="bottom"/>, 1 at <paramref name="top"/>, held there beyond.</summary>
    protected static float Along(float y, float bottom, float top) =>
        top > bottom ? Math.Clamp((y - bottom) / (top - bottom), 0f, 1f) : y >= top ? 1f : 0f;

    /// <summary><paramref name="p"/> with its distance from the up axis scaled by <paramref name="scale"/>; its height kept.</summary>
    protected static Vector3 Radial(Vector3 p, float scale) => new(p.X * scale, p.Y, p.Z * scale);

    /// <summary><paramref name="p"/> turned about the up axis by <paramref name="degrees"/>, from +X toward +Z.</summary>
    protected static Vector3 TurnAboutY(Vector3 p, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(p.X * c - p.Z * s, p.Y, p.X * s + p.Z * c);
    }

    /// <summary>A full turn in radians (2π).</summary>
    protected const float Tau = MathF.PI * 2f;
}
