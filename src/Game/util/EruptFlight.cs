using Stackslide.Engine.Pooling;

/// <summary>
/// What one erupted copy keeps of its trip: its own arc (a tween reads its points until it ends, so
/// copies in flight together cannot share one) and the way home to its pool. It stays on the copy
/// between spawns, so a warm pool flies without allocating.
/// </summary>
public sealed class EruptFlight : Behaviour
{
    [NonSerialized] public Vector3[] path = new Vector3[4];
    [NonSerialized] public ObjectPool? pool;
    public TweenID move;

    /// <summary>Sends the copy back to its pool; made with the copy, so that its first flight makes none.</summary>
    [NonSerialized] public readonly Action home;

    public EruptFlight() => home = () => pool?.Despawn(sceneObject);

    /// <summary>Stops the arc or the chase, for a copy called home before it arrived.</summary>
    public void Land()
    {
        move.Cancel();
        sceneObject.GetComponent<Approacher>()?.CancelTween();
    }
}
