/// <summary>The layers of every theme's track, in the order a track holds them, and the groups play switches.</summary>
public static class MusicLayers
{
    public const int Kick = 0, Drums = 1, Bass = 2, Pad = 3, Melody = 4, Tension = 5, Count = 6;

    public static readonly string[] names = ["kick", "drums", "bass", "pad", "melody", "tension"];

    /// <summary>What plays from the start panel on: the beat and the bass.</summary>
    public const uint Groove = 1u << Kick | 1u << Drums | 1u << Bass;

    public const uint All = (1u << Count) - 1;
}
