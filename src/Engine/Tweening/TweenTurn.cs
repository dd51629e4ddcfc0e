using System.Numerics;

namespace Stackslide.Engine.Tweening;

/// <summary>What a rotate-around-local tween turns from, and about which local axis; read by its every update.</summary>
internal struct TweenTurn
{
    public Quaternion start;
    public Vector3 axis;
}
