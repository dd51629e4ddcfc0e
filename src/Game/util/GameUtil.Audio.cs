public static partial class GameUtil
{
    /// <summary>Plays the clip once on the global player and returns the source that plays it.</summary>
    public static AudioSource Play(AudioClip _audioClip) => Audio.Play(_audioClip);
}
