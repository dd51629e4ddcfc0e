using Stackslide.Engine.Pooling;

/// <summary>
/// Throws pooled copies of a template out of its own position: a burst that flies along random arcs
/// to the target and goes back to the pool there (<see cref="Spread"/>), or a stream whose copies chase
/// the target one by one (<see cref="Erupt"/>). Copies hang under one shared group object.
/// </summary>
public sealed class ObjectErupt : Behaviour
{
    const float MaxSpreadDelay = 0.5f;
    const float ArcSkip = 0.15f;
    const float ChaseSmoothTime = 0.2f;
    const float ChaseArrival = 0.25f;
    static readonly Vector2 arcTime = new(0.6f, 0.8f);

    [NonSerialized] public ObjectPool? objectPool;
    public Transform target = null!;
    public AudioNode? audioCom;
    public float spreadRadius = 4;
    public SceneObject? spawnGroup;
    public TweenID eruptTween;
    [NonSerialized] public Vector3[] pathPoints = new Vector3[4];

    // Made with the component (a copy makes its own), so that its first throw in play makes none.
    [NonSerialized] readonly Action spawnCircle, spawn;

    public ObjectErupt()
    {
        spawnCircle = SpwawnCircle;
        spawn = Spawn;
    }

    // The group is there from the start with room for every copy of the pool, so no throw at a level's end grows it.
    protected override void Start() => GetParentGroup().ReserveChildren(objectPool?.countAll ?? 0);

    protected override void OnDestroy() => RemoveSpawnGroup();

    /// <summary>Each of <paramref name="_count"/> copies leaves within the first half second; the delay argument is not used.</summary>
    public void Spread(int _count, float _delay)
    {
        for (int i = 0; i < _count; i++) TweenExt.After(this, Rand.Range(0f, MaxSpreadDelay), spawnCircle);
    }

    public void SpwawnCircle()
    {
        PlaySpawnSFX();
        var path = RamdomPath();
        var flight = Flight(NewObject(transform.position));
        path.CopyTo(flight.path, 0);
        float time = Rand.Range(arcTime.X, arcTime.Y);
        Tweens.MoveBezier(flight.transform, flight.path, time)
            .setEase(TweenEase.InCubic)
            .applyAt(ArcSkip)
            .setOnComplete(flight.home)
            .setTweenId(ref flight.move);
    }

    /// <summary>
    /// A copy at once and one every <paramref name="delay"/> seconds, <paramref name="count"/> in all
    /// (two for a count of 1, without end for 0 or less); a new stream replaces the pending one.
    /// </summary>
    public void Erupt(int count, float delay)
    {
        TweenExt.After(this, delay, spawn).setOnStart(spawn).setRepeat(count - 1).setTweenId(ref eruptTween);
    }

    public void Spawn()
    {
        PlaySpawnSFX();
        var flight = Flight(NewObject(transform.position));
        var chaser = flight.sceneObject.GetComponent<Approacher>() ?? flight.sceneObject.AddComponent<Approacher>();
        chaser.SetOnComplete(flight.home).MoveTo(target, ChaseSmoothTime, ChaseArrival);
    }

    public SceneObject NewObject(Vector3 pos) => pool.Spawn(pos, Quaternion.Identity, GetParentGroup());

    /// <summary>The builder gives the pool; a copy made without one says so by name instead of failing on null.</summary>
    ObjectPool pool => objectPool ?? throw new InvalidOperationException($"ObjectErupt on '{sceneObject.name}' has no object pool to throw copies from.");

    public Transform GetParentGroup() => (spawnGroup ??= new SceneObject("ObjectSpawnGroup")).transform;

    /// <summary>From here to the target, both controls at one random point of the disc around here.</summary>
    public Vector3[] RamdomPath()
    {
        var p0 = transform.position;
        var c = p0 + GameUtil.RandomInCircleXZ(spreadRadius);
        pathPoints[0] = p0;
        pathPoints[1] = c;
        pathPoints[2] = c;
        pathPoints[3] = target.position;
        return pathPoints;
    }

    public void PlaySpawnSFX() => audioCom?.Play();

    /// <summary>Ends the stream, calls every copy it threw back to the pool and drops the group; the next copy makes a new one.</summary>
    public void RemoveSpawnGroup()
    {
        eruptTween.Cancel();
        if (spawnGroup == null) return;
        // The pool may be shared with other throwers: only this one's copies go back, and every one of them hangs in its group.
        var group = spawnGroup.transform;
        for (int i = group.childCount - 1; i >= 0; i--)
        {
            var copy = group.GetChild(i).sceneObject;
            copy.GetComponent<EruptFlight>()?.Land();
            objectPool?.Despawn(copy);
        }
        Objects.Destroy(spawnGroup);
        spawnGroup = null;
    }

    EruptFlight Flight(SceneObject copy)
    {
        var flight = copy.GetComponent<EruptFlight>() ?? copy.AddComponent<EruptFlight>();
        flight.pool = objectPool;
        return flight;
    }
}
