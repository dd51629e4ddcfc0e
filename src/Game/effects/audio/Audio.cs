/// <summary>The global player, made on first use on an object of its own that survives scene loads; any code plays through it.</summary>
public sealed class Audio : SingletonComponent<Audio>
{
    public AudioSource source = null!;

    protected override void ComponentInit() => source = sceneObject.AddComponent<AudioSource>();

    /// <summary>Plays the clip once on the shared source, without cutting what it already plays.</summary>
    public static AudioSource Play(AudioClip _clip)
    {
        var player = instance.source;
        player.PlayOneShot(_clip);
        return player;
    }
}
