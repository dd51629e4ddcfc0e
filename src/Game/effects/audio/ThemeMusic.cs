/// <summary>
/// Writes a theme's track from its colours and a seed, the same notes for the same pair every time: the sky's
/// hue picks the key, the walls' hue the mode (warm walls major, green mixolydian, blue dorian, violet minor),
/// the walls' saturation the tempo (92 to 124 beats a minute). The seed picks the chord progression, the
/// length (8, 12 or 16 bars) and the melody's phrases; every fourth bar has a fill, the second half of the loop
/// plays the bass and melody's variations, so a ten-minute level does not hear one bar repeated.
/// Uses a generator of its own: the music never draws from the game's random numbers, so play stays the same with or without it.
/// </summary>
public static class ThemeMusic
{
    const int Steps = MusicTrack.StepsPerBar;

    static readonly int[][] Modes =
    [
        [0, 2, 4, 5, 7, 9, 11],
        [0, 2, 4, 5, 7, 9, 10],
        [0, 2, 3, 5, 7, 9, 10],
        [0, 2, 3, 5, 7, 8, 10],
    ];

    static readonly string[] ModeNames = ["major", "mixolydian", "dorian", "minor"];

    static readonly int[][] Progressions = [[0, 5, 3, 4], [0, 3, 4, 3], [0, 4, 5, 3], [0, 3, 0, 4], [0, 6, 5, 4], [0, 2, 3, 4]];

    static readonly string[] KeyNames = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];

    /// <summary>The track of theme <paramref name="theme"/> (one of <see cref="Themes.count"/>) for <paramref name="seed"/>.</summary>
    public static MusicTrack ForTheme(int theme, int seed)
    {
        var (sky, _, wall) = Themes.Colours(theme);
        return Compose($"theme {theme}", sky, wall, seed);
    }

    public static MusicTrack Compose(string name, Color sky, Color wall, int seed)
    {
        var random = new Random(seed * 7919 + (int)(Hsv.FromRgb(sky).h * 1000));
        int key = (int)MathF.Round(Hsv.FromRgb(sky).h * 12) % 12;
        var (wallHue, wallSaturation, _) = Hsv.FromRgb(wall);
        int mode = wallHue < 0.12f || wallHue > 0.9f ? 0 : wallHue < 0.45f ? 1 : wallHue < 0.7f ? 2 : 3;
        float tempo = Math.Clamp(92f + 64f * wallSaturation + random.Next(-3, 4), 92f, 124f);
        int bars = 4 * random.Next(2, 5);
        var progression = Progressions[random.Next(Progressions.Length)];
        var scale = Modes[mode];
        var motifs = new[] { Motif(random), Motif(random) };

        var layers = new MusicNote[MusicLayers.Count][][];
        for (int layer = 0; layer < layers.Length; layer++) layers[layer] = new MusicNote[bars][];
        for (int bar = 0; bar < bars; bar++)
        {
            int degree = progression[bar % 4];
            bool fill = bar % 4 == 3, secondHalf = bar >= bars / 2;
            int root = 36 + key + scale[degree];
            layers[MusicLayers.Kick][bar] = Kick(fill);
            layers[MusicLayers.Drums][bar] = Drums(fill);
            layers[MusicLayers.Bass][bar] = Bass(root, scale, degree, secondHalf);
            layers[MusicLayers.Pad][bar] = Pad(key, scale, degree);
            layers[MusicLayers.Melody][bar] = Melody(motifs[(bar / 2 + (secondHalf ? 1 : 0)) % 2], key, scale, degree, bar % 2 == 1);
            layers[MusicLayers.Tension][bar] = Tension(root, bar % 2 == 1);
        }
        var patches = new[] { MusicPatches.kick, MusicPatches.drums, MusicPatches.bass, MusicPatches.pad, MusicPatches.melody, MusicPatches.tension };
        var built = new MusicLayer[MusicLayers.Count];
        for (int i = 0; i < built.Length; i++) built[i] = new MusicLayer(MusicLayers.names[i], patches[i], layers[i]);
        int home = 48 + key;
        int[] chord = [home, home + scale[2], home + scale[4], home + 12];
        return new MusicTrack($"{name}: {KeyNames[key]} {ModeNames[mode]}, {tempo:0} bpm, {bars} bars", tempo, bars, built, chord, MusicLayers.Pad);
    }

    static MusicNote[] Kick(bool fill) =>
        fill ? [new(0, 2, 33), new(6, 2, 33, 0.7f), new(8, 2, 33), new(10, 2, 33, 0.6f)] : [new(0, 2, 33), new(8, 2, 33), new(11, 2, 33, 0.5f)];

    // Hats on the eighths, the off-beats leaning; a snare (the same noise, darker and longer) on two and four.
    static MusicNote[] Drums(bool fill)
    {
        var notes = new List<MusicNote>();
        for (int step = 0; step < Steps; step += 2)
        {
            bool snare = step is 4 or 12 || fill && step is 14;
            notes.Add(snare ? new MusicNote(step, 2, 60, 0.9f) : new MusicNote(step, 1, 84, step % 4 == 2 ? 0.6f : 0.35f));
            if (fill && step >= 12) notes.Add(new MusicNote(step + 1, 1, 62, 0.5f));
        }
        return [.. notes];
    }

    static MusicNote[] Bass(int root, int[] scale, int degree, bool variation)
    {
        int fifth = root + Interval(scale, degree, 4);
        return variation
            ? [new(0, 5, root), new(6, 2, root), new(8, 3, fifth), new(12, 2, root + 12, 0.8f), new(14, 2, fifth, 0.7f)]
            : [new(0, 3, root), new(4, 2, root, 0.7f), new(8, 3, fifth), new(12, 3, root, 0.8f)];
    }

    static MusicNote[] Pad(int key, int[] scale, int degree)
    {
        int root = 60 + key + scale[degree];
        return [new(0, Steps, root - 12, 0.8f), new(0, Steps, root - 12 + Interval(scale, degree, 2), 0.7f), new(0, Steps, root - 12 + Interval(scale, degree, 4), 0.7f)];
    }

    // A phrase of the melody: onsets on the grid with the chord tone each one leans on (0 = root, 2 = third,
    // 4 = fifth) and a step off it; the answering bar ends lower, on the root.
    static (int step, int length, int tone, int lean)[] Motif(Random random)
    {
        int count = random.Next(3, 6);
        var notes = new (int, int, int, int)[count];
        int step = random.Next(0, 2) * 2;
        for (int i = 0; i < count; i++)
        {
            int room = (Steps - step) / (count - i);
            int length = Math.Clamp(2 * random.Next(1, 3), 1, Math.Max(1, room));
            notes[i] = (step, length, 2 * random.Next(0, 3), random.Next(-1, 2));
            step = Math.Min(Steps - 1, step + Math.Max(length, room - random.Next(0, 2) * 2));
        }
        return notes;
    }

    static MusicNote[] Melody((int step, int length, int tone, int lean)[] motif, int key, int[] scale, int degree, bool answer)
    {
        var notes = new MusicNote[motif.Length];
        for (int i = 0; i < motif.Length; i++)
        {
            var (step, length, tone, lean) = motif[i];
            bool last = i == motif.Length - 1;
            int position = answer && last ? 0 : tone + (i % 2 == 1 ? lean : 0);
            length = Math.Min(length, Steps - step);
            notes[i] = new MusicNote(step, Math.Max(1, length), 72 + key + scale[degree] + Interval(scale, degree, position), last ? 0.7f : 0.85f);
        }
        return notes;
    }

    // Sixteenths on the root an octave up, pressing on the beat, with a semitone above it on the last beat.
    static MusicNote[] Tension(int root, bool lean)
    {
        var notes = new MusicNote[Steps];
        for (int step = 0; step < Steps; step++)
            notes[step] = new MusicNote(step, 1, root + 12 + (lean && step >= 12 ? 1 : 0), step % 4 == 0 ? 0.9f : 0.45f);
        return notes;
    }

    /// <summary>Semitones from degree <paramref name="degree"/> of the scale up <paramref name="steps"/> scale steps (negative goes down).</summary>
    static int Interval(int[] scale, int degree, int steps)
    {
        int target = degree + steps;
        int octave = (int)Math.Floor(target / 7.0);
        return scale[target - octave * 7] + 12 * octave - scale[degree];
    }
}
