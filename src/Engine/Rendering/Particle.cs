/*
 * Holds one particle's state, which ParticleSystem updates in place until age reaches lifetime.
 */
using System.Numerics;
using Stackslide.Engine.Core;

namespace Stackslide.Engine.Rendering;

internal struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public Color color;
}
