/// <summary>Plays a clip on the shared source, its volume scaled by the strength.</summary>
public sealed class SoundFeedback(AudioClip clip) : Feedback
{
    public readonly AudioClip clip = clip;

    public override void Play(float strength) => Audio.instance.source.PlayOneShot(clip, strength);
}
