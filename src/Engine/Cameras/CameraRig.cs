using System.Numerics;
using Stackslide.Engine.Core;
using Stackslide.Engine.Rendering;

namespace Stackslide.Engine.Cameras;

/// <summary>
/// Drives the main camera from the live <see cref="VirtualCamera"/> after every LateUpdate. When another
/// camera becomes live, the view blends from where it was to the new camera over <see cref="blendTime"/>
/// real seconds (eased in and out) while the new one keeps moving; impulses then shake the result, turning
/// the view about its own axes (a turn reads the same on a small board close up and a big one far away),
/// with a signal that decays to nothing. With no virtual camera the main camera is left
/// alone. Everything counts real time.
/// </summary>
public sealed class CameraRig : EngineSystem
{
    const int MaxImpulses = 16, RecentCapacity = 64;

    readonly List<VirtualCamera> cameras = new();
    readonly Impulse[] impulses = new Impulse[MaxImpulses];
    readonly Queue<CameraImpulse> recent = new(RecentCapacity);
    VirtualCamera? live;
    Pose from, output;
    // On the double clock: a float one grows too coarse for a smooth blend or shake after days of play.
    double blendStart = double.NegativeInfinity;
    int enabledCount, impulseCount;

    /// <summary>Real seconds a change of live camera takes to blend over; zero or less cuts at once.
    /// Read every frame, so a change applies to a blend already under way.</summary>
    public float blendTime = 0.6f;

    bool allowShakes = true;

    /// <summary>Off, no impulse shakes the view or is recorded, whoever fires it: the player's switch for shakes.
    /// Switched off, the impulses under way end at once, so the view settles in the frame it is switched.</summary>
    public bool shakesAllowed
    {
        get => allowShakes;
        set
        {
            allowShakes = value;
            if (!value) Array.Clear(impulses);
        }
    }

    /// <summary>The rig of the current runtime, added on first use.</summary>
    public static CameraRig current => Runtime.current.GetOrAddSystem<CameraRig>();

    /// <summary>
    /// Raised each frame once the main camera stands where this frame is drawn from: right after the rig
    /// has placed it, or where the scene left it when no virtual camera drives it. For whatever follows the
    /// camera on screen (labels over objects): placed any earlier, it would trail the view by a frame.
    /// </summary>
    public event Action? cameraPlaced;

    /// <summary>The virtual camera the view last went to: null before the first and after a scene unloads; with no
    /// virtual camera enabled it stays the last one, though disabled.</summary>
    public VirtualCamera? liveCamera => live;

    /// <summary>True for <see cref="blendTime"/> real seconds after the live camera changed from another one.</summary>
    public bool isBlending => Time.unscaledTimeAsDouble - blendStart < blendTime;

    /// <summary>The shake's turn of the blended view in the last frame: yaw, pitch and roll in degrees.</summary>
    public Vector3 shakeAngles { get; private set; }

    /// <summary>The last impulses fired, oldest first (at most 64).</summary>
    public IReadOnlyCollection<CameraImpulse> recentImpulses => recent;

    internal void Add(VirtualCamera camera)
    {
        camera.enabledOrder = ++enabledCount;
        cameras.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => cameras.Remove(camera);

    /// <summary>Shakes the view; the impulse is held for <paramref name="source"/> (the scene, without one) and stops when it leaves play.</summary>
    public void AddImpulse(float amplitude, float duration, float frequency, ImpulseSource? source = null)
    {
        if (!shakesAllowed) return;
        if (recent.Count == RecentCapacity) recent.Dequeue();
        recent.Enqueue(new CameraImpulse(Time.frameCount, amplitude, duration, frequency));
        if (amplitude <= 0 || duration <= 0) return;
        int slot = 0;
        for (int i = 0; i < impulses.Length; i++)
        {
            if (!impulses[i].Running(Time.unscaledTimeAsDouble)) { slot = i; break; }
            if (impulses[i].end < impulses[slot].end) slot = i;
        }
        // Each impulse swings on its own phases, so two at once do not simply add up to one twice as big.
        impulses[slot] = new Impulse(Time.unscaledTimeAsDouble, duration, amplitude, frequency, ++impulseCount * 2.39996f, source);
        if (source != null) Claims.Hold(source, source.impulses);
        else if (source == null) Claims.HoldForScene(sceneImpulses);
    }

    /// <summary>Ends at once every impulse fired for <paramref name="source"/> (null: those of the scene).</summary>
    public void StopImpulses(ImpulseSource? source)
    {
        for (int i = 0; i < impulses.Length; i++)
            if (impulses[i].source == source) impulses[i] = default;
    }

    /// <summary>True while some impulse still shakes the view.</summary>
    public bool isShaking
    {
        get
        {
            double now = Time.unscaledTimeAsDouble;
            for (int i = 0; i < impulses.Length; i++)
                if (impulses[i].Running(now)) return true;
            return false;
        }
    }

    Claim? sceneImpulsesClaim;
    Claim sceneImpulses => sceneImpulsesClaim ??= new Claim(() => StopImpulses(null));

    // A new scene opens on its own camera at once: there is nothing to blend from.
    /// <inheritdoc/>
    public override void OnSceneUnloading() => live = null;

    /// <summary>Makes the enabled virtual camera of highest priority live, places the main camera from it
    /// (blended and shaken), then raises <see cref="cameraPlaced"/>, which it raises with no camera to drive too.</summary>
    public override void LateUpdate()
    {
        var next = Highest();
        var camera = Camera.main;
        if (next != null && camera != null) Drive(next, camera);
        cameraPlaced?.Invoke();
    }

    void Drive(VirtualCamera next, Camera camera)
    {
        double now = Time.unscaledTimeAsDouble;
        var target = new Pose(next.position, next.rotation, next.fieldOfView);
        if (next != live)
        {
            if (live != null)
            {
                from = output;
                blendStart = now;
            }
            live = next;
        }
        float t = blendTime > 0 ? (float)(now - blendStart) / blendTime : 1f;
        output = t < 1f ? Pose.Lerp(from, target, t * t * (3f - 2f * t)) : target;

        var shake = Vector3.Zero;
        for (int i = 0; i < impulses.Length; i++)
            if (impulses[i].Running(now)) shake += impulses[i].Signal(now);
        shakeAngles = shake;
        const float radians = MathF.PI / 180f;
        camera.transform.position = output.position;
        camera.transform.rotation = output.rotation * Quaternion.CreateFromYawPitchRoll(shake.X * radians, shake.Y * radians, shake.Z * radians);
        camera.fieldOfView = output.fieldOfView;
    }

    VirtualCamera? Highest()
    {
        VirtualCamera? best = null;
        foreach (var camera in cameras)
            if (best == null || camera.priority > best.priority || (camera.priority == best.priority && camera.enabledOrder > best.enabledOrder))
                best = camera;
        return best;
    }

    readonly record struct Pose(Vector3 position, Quaternion rotation, float fieldOfView)
    {
        public static Pose Lerp(Pose a, Pose b, float t) =>
            new(Vector3.Lerp(a.position, b.position, t), Quaternion.Slerp(a.rotation, b.rotation, t), a.fieldOfView + (b.fieldOfView - a.fieldOfView) * t);
    }

    readonly record struct Impulse(double start, float duration, float amplitude, float frequency, float phase, ImpulseSource? source)
    {
        public double end => start + duration;

        public bool Running(double now) => duration > 0 && now < end;

        /// <summary>Yaw, pitch and roll: three sines at unrelated rates under a squared decay.</summary>
        public Vector3 Signal(double now)
        {
            float t = (float)(now - start), left = 1f - t / duration;
            float size = amplitude * left * left, w = MathF.Tau * frequency * t;
            return new Vector3(MathF.Sin(w + phase), 0.8f * MathF.Sin(1.37f * w + 2 * phase), 0.6f * MathF.Sin(0.83f * w + 3 * phase)) * size;
        }
    }
}
