/// <summary>The game's sound effects, synthesised once when first asked for.</summary>
public static class GameSounds
{
    const float G4 = 392f, C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, Eb4 = 311.13f;

    /// <summary>Seconds from one note of the jingle to the next.</summary>
    public const float WinGap = 0.11f, FailGap = 0.22f;

    /// <summary>The collect pop on G4: a climbing run of them covers G4 to C6.</summary>
    public static readonly AudioClip collect = AudioSynth.Pop(G4, "collect");
    public static readonly AudioClip bump = AudioSynth.Thud("bump");
    public static readonly AudioClip crash = AudioSynth.Crash(name: "crash");
    public static readonly AudioClip win = AudioSynth.Chime("win", WinGap, 0.3f, 1f, C5, E5, G5);
    public static readonly AudioClip fail = AudioSynth.Chime("fail", FailGap, 0.35f, 0.94f, G4, Eb4);
    public static readonly AudioClip click = AudioSynth.Click("click");

    // After the clips: static fields are set in the order they are written.
    public static readonly IReadOnlyList<AudioClip> all = [collect, bump, crash, win, fail, click];
}
