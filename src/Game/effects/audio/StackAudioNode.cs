/// <summary>
/// The scene's player of the stack sounds: the collect pop, each one a degree of a major scale above
/// the last while a run lasts, and the crash, always at its own pitch. The newest instance wins.
/// </summary>
public sealed class StackAudioNode : SceneSingleton<StackAudioNode>
{
    public AudioClip collectSFX = null!;
    public AudioClip crashSFX = null!;
    public AudioSource audioSource = null!;
    public RisingPitch pitchCom = null!;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>()!;
        pitchCom = GetComponent<RisingPitch>()!;
    }

    public static void Collect() => instance?.PlayCollect();

    public void PlayCollect()
    {
        audioSource.pitch = MajorScale.Ratio(pitchCom.StepOf(pitchCom.NewPitch()));
        audioSource.PlayOneShot(collectSFX);
    }

    /// <summary>On the global player, so a run of collects never pitches the crash up.</summary>
    public static void LoseStacks()
    {
        if (instance != null) GameUtil.Play(instance.crashSFX);
    }
}
