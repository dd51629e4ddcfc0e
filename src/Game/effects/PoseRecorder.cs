/// <summary>
/// Records the local pose (position, turn, scale) of the object it sits on, frame by frame with each frame's
/// real time, for up to <see cref="Capacity"/> frames in buffers made with it, and plays the recording back
/// onto another object at any speed, backward too: a moment of an effect seen again, as often as wanted.
/// Recording and playing allocate nothing.
/// </summary>
public sealed class PoseRecorder : Behaviour
{
    /// <summary>Four seconds at 240 frames a second.</summary>
    public const int Capacity = 960;

    readonly float[] times = new float[Capacity];
    readonly Vector3[] positions = new Vector3[Capacity], scales = new Vector3[Capacity];
    readonly Quaternion[] turns = new Quaternion[Capacity];
    int count;
    float recordFor, clock, speed;
    Transform? onto;
    Vector3 offset;

    public bool recording => recordFor > 0;
    public bool playing => onto != null;

    /// <summary>Seconds recorded.</summary>
    public float length => count == 0 ? 0 : times[count - 1];

    /// <summary>Forgets the last recording and records the next <paramref name="seconds"/> (or until the buffers are full).</summary>
    public void Record(float seconds)
    {
        count = 0;
        clock = 0;
        recordFor = seconds;
    }

    /// <summary>Plays the recording onto <paramref name="target"/>, shifted by <paramref name="shift"/>, at <paramref name="rate"/>
    /// times real speed; a negative rate plays it from its end backward.</summary>
    public void PlayBack(Transform target, Vector3 shift, float rate)
    {
        if (count == 0 || rate == 0) return;
        (onto, offset, speed) = (target, shift, rate);
        clock = rate > 0 ? 0 : length;
    }

    protected override void LateUpdate()
    {
        if (recording) Sample();
        if (onto != null) Play(onto);
    }

    void Sample()
    {
        if (count > 0) clock += Time.unscaledDeltaTime;
        if (count == Capacity || clock > recordFor)
        {
            recordFor = 0;
            return;
        }
        times[count] = clock;
        positions[count] = transform.localPosition;
        turns[count] = transform.localRotation;
        scales[count] = transform.localScale;
        count++;
    }

    void Play(Transform target)
    {
        clock += Time.unscaledDeltaTime * speed;
        float at = Math.Clamp(clock, 0, length);
        int frame = 0;
        while (frame < count - 2 && times[frame + 1] <= at) frame++;
        int next = Math.Min(frame + 1, count - 1);
        float span = times[next] - times[frame];
        float t = span > 0 ? Math.Clamp((at - times[frame]) / span, 0, 1) : 0;
        target.localPosition = Vector3.Lerp(positions[frame], positions[next], t) + offset;
        target.localRotation = Quaternion.Slerp(turns[frame], turns[next], t);
        target.localScale = Vector3.Lerp(scales[frame], scales[next], t);
        if (clock < 0 || clock > length) onto = null;
    }
}
