/// <summary>
/// Pitch ratios of a major scale, degree 0 being the clip's own note. A run of sounds that climbs
/// degree by degree sounds like a tune going up, where equal pitch steps would sound like a siren.
/// </summary>
public static class MajorScale
{
    static readonly int[] Semitones = [0, 2, 4, 5, 7, 9, 11];

    public static float Ratio(int degree)
    {
        int octave = Math.DivRem(Math.Max(0, degree), Semitones.Length, out int step);
        return MathF.Pow(2f, octave + Semitones[step] / 12f);
    }
}
