namespace Stackslide.Engine.Audio;

/// <summary>One clip started by an audio source, as the audio system saw it.</summary>
public readonly record struct AudioPlay(AudioClip clip, float volume, float pitch, int frame, AudioSource source);
