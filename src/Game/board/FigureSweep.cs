using System.Numerics;

/// <summary>
/// The first other figure that a figure's move from one point to another runs into. A figure moved
/// further in one frame than the figures are wide (a long frame, a fast slide) would otherwise pass
/// through another between two looks of the physics, or stop on its far side. Only figures whose clash
/// decides something count; the others pass each other as they always do.
/// </summary>
public sealed class FigureSweep
{
    const int FigureMask = 1 << GameLayers.Figure;

    // Tiles a second; faster than any figure slides in play.
    const float FastestSlide = 30;

    readonly Collider[] near = new Collider[16];

    /// <summary>
    /// The figure met first by a move from <paramref name="from"/> to <paramref name="to"/> that starts
    /// <paramref name="fromBack"/> seconds before the end of this frame's tween update and lasts
    /// <paramref name="seconds"/>, and how far along the move (0 to 1) the two first touch; none when the
    /// move is clear. The others are taken where they are over the same time, so both moves of a frame
    /// meet where short frames would have them meet, whichever figure looks first.
    /// </summary>
    public PlayerCollider? FirstMet(PlayerCollider mover, Vector3 from, Vector3 to, float fromBack, float seconds, out float along)
    {
        along = 1;
        if (!CanClash(mover)) return null;
        var path = to - from;
        float moverHalf = HalfWidth(mover.mainCollider);
        // Every figure that could touch the move, sliding at most FastestSlide over the move and the frame, lies within this sphere around its middle.
        float reach = path.Length() * 0.5f + moverHalf + 1f + FastestSlide * (seconds + Time.deltaTime);
        int count = Physics.OverlapSphereNonAlloc((from + to) * 0.5f, reach, near, FigureMask);
        PlayerCollider? met = null;
        for (int i = 0; i < count; i++)
        {
            var other = near[i].sceneObject.GetComponent<PlayerCollider>();
            if (other == null || other == mover || !CanClash(other)) continue;
            var otherStart = other.player.PositionBefore(fromBack);
            var relativePath = path - other.player.slideVelocity * seconds;
            float touch = Entry(from - otherStart, relativePath, moverHalf + HalfWidth(other.mainCollider));
            if (touch >= along) continue;
            along = touch;
            met = other;
        }
        return met;
    }

    // As for a contact, on both sides: the handler listening, the collider on, the stack filled.
    static bool CanClash(PlayerCollider figure) =>
        figure.isActiveAndEnabled && figure.mainCollider is { enabled: true } && figure.player.stack.tileCount > 0;

    /// <summary>Half the figure's width on the board (its collider is square from above).</summary>
    static float HalfWidth(Collider collider)
    {
        var scale = collider.transform.lossyScale;
        return collider switch
        {
            BoxCollider box => MathF.Max(MathF.Abs(box.size.X * scale.X), MathF.Abs(box.size.Z * scale.Z)) * 0.5f,
            SphereCollider sphere => sphere.radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
            _ => 0f,
        };
    }

    /// <summary>
    /// Where start + t·path, t in [0, 1], first enters the square of half-width <paramref name="half"/>
    /// around the origin on the board (X and Z); 1 or more when it never does. A move that starts inside
    /// meets at once: two figures that met while one was empty-handed touch still when it collects, and no
    /// contact begins again to clash them.
    /// </summary>
    static float Entry(Vector3 start, Vector3 path, float half)
    {
        if (MathF.Abs(start.X) < half && MathF.Abs(start.Z) < half) return 0;
        float enter = 0, exit = 1;
        if (!Slab(start.X, path.X, half, ref enter, ref exit) || !Slab(start.Z, path.Z, half, ref enter, ref exit)) return float.PositiveInfinity;
        return enter;
    }

    static bool Slab(float start, float move, float half, ref float enter, ref float exit)
    {
        if (MathF.Abs(move) < 1e-9f) return MathF.Abs(start) < half;
        float a = (-half - start) / move, b = (half - start) / move;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        exit = MathF.Min(exit, b);
        return enter < exit;
    }
}
