/// <summary>
/// The level's feedback managers on one object: the stack sounds with their rising pitch, and the
/// player's volume handed to the mix.
/// </summary>
public static class FeedbackPrefab
{
    public static SceneObject Build()
    {
        PlayerSettings.ApplyVolume();
        var go = new SceneObject("Feedback");
        go.AddComponent<AudioSource>();
        go.AddComponent<RisingPitch>();
        var sounds = go.AddComponent<StackAudioNode>();
        sounds.collectSFX = GameSounds.collect;
        sounds.crashSFX = GameSounds.crash;
        return go;
    }
}
