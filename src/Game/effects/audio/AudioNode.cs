/// <summary>Plays its own clip at a rising pitch; its object also carries the audio source and the <see cref="RisingPitch"/>.</summary>
public sealed class AudioNode : Behaviour
{
    public AudioClip audioClip = null!;
    public AudioSource audioSource = null!;
    public RisingPitch pitchCom = null!;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>()!;
        pitchCom = GetComponent<RisingPitch>()!;
    }

    public void Play()
    {
        audioSource.pitch = pitchCom.newPitch;
        audioSource.PlayOneShot(audioClip);
    }
}
