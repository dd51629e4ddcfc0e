namespace Stackslide.Engine.Audio;

/// <summary>
/// Plays a <see cref="MusicTrack"/> into sample buffers, looping its bars. Layers asked on or off with
/// <see cref="SetLayer"/> change on the next bar line, never inside a bar. <see cref="timeScale"/> slows the
/// steps and bends every pitch down with it (a quarter of its octaves, at most one octave down);
/// <see cref="held"/> stops the steps while what sounds rings on; <see cref="Resolve"/> ends on the track's
/// home chord with the next buffer, at full speed, whatever held or slowed the music; <see cref="DropOut"/> fades everything out. <see cref="Duck"/> dips the music
/// for a moment (an effect's sidechain) and <see cref="duck"/> holds it lower (a menu). Every gain glides, so
/// no change is a step, and the output passes a soft limiter that keeps it under <see cref="Peak"/>.
/// Renders without allocating; the last <see cref="EventCapacity"/> notes started are kept in order.
/// </summary>
public sealed class MusicSequencer
{
    /// <summary>The output's ceiling: the soft limiter keeps every sample within ±0.3.</summary>
    public const float Peak = 0.3f;

    /// <summary>How many started notes <see cref="Event"/> keeps; older ones are overwritten.</summary>
    public const int EventCapacity = 256;

    const float GainGlide = 0.03f, DipAttack = 0.005f, DuckRecovery = 0.4f, DropOutTime = 0.6f, ResolveRing = 3f;

    readonly MusicInstrument[] instruments;
    readonly MusicEvent[] events = new MusicEvent[EventCapacity];
    readonly int sampleRate;
    readonly double samplesPerStep;
    double untilStep;
    long nextStep, samples;
    int eventCount, eventStart;
    uint layersOn, layersWanted;
    bool resolving, finished;
    float gain = 1f, gainTarget = 1f, sidechain = 1f, dip = 1f, menuDuck = 1f;

    /// <summary>
    /// Readies <paramref name="track"/> at <paramref name="sampleRate"/> samples a second with every layer off;
    /// nothing plays until layers are set and <see cref="Render"/> is called. Allocates the instruments and the event
    /// ring here, once.
    /// </summary>
    public MusicSequencer(MusicTrack track, int sampleRate = AudioClip.DefaultSampleRate)
    {
        this.track = track;
        this.sampleRate = sampleRate;
        samplesPerStep = track.stepSeconds * sampleRate;
        instruments = new MusicInstrument[track.layers.Length];
        for (int i = 0; i < instruments.Length; i++) instruments[i] = new MusicInstrument(track.layers[i].patch, seed: (uint)(i + 1) * 2654435761u);
    }

    /// <summary>The track this sequencer plays; fixed for its lifetime (a new track takes a new sequencer).</summary>
    public readonly MusicTrack track;

    /// <summary>The game's time scale: 1 plays as written, 0.5 at half tempo and lower, 0 stands still.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>While true the steps stop (a hit-stop); notes already sounding ring on.</summary>
    public bool held { get; set; }

    /// <summary>Gain the music is held at, 0…1 (1 = not ducked).</summary>
    public float duck
    {
        get => menuDuck;
        set => menuDuck = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Samples rendered so far.</summary>
    public long sampleCount => samples;

    /// <summary>The step about to start, counted from the track's start.</summary>
    public long step => nextStep;

    /// <summary>The bar playing: that of the last step started (0 before the first).</summary>
    public long bar => Math.Max(0, nextStep - 1) / MusicTrack.StepsPerBar;

    /// <summary>True once a resolve or drop-out has finished sounding: nothing more will play.</summary>
    public bool done => finished && gain < 1e-4f || finished && AllSilent();

    /// <summary>True when <paramref name="layer"/> is sounding in the current bar. Layers out of range read false.</summary>
    public bool IsLayerOn(int layer) => (layersOn & 1u << layer) != 0;

    /// <summary>True when <paramref name="layer"/> was last asked on; it is sounding from the next bar line.</summary>
    public bool IsLayerWanted(int layer) => (layersWanted & 1u << layer) != 0;

    /// <summary>Asks for a layer on or off; it changes on the next bar line (at once before the first step).</summary>
    public void SetLayer(int layer, bool on)
    {
        if ((uint)layer >= (uint)instruments.Length) throw new ArgumentOutOfRangeException(nameof(layer), $"track '{track.name}' has {instruments.Length} layers");
        layersWanted = on ? layersWanted | 1u << layer : layersWanted & ~(1u << layer);
        if (samples == 0 && nextStep == 0) layersOn = layersWanted;
    }

    /// <summary>Ends on the home chord as the next buffer starts: every other note fades and the chord rings out.</summary>
    public void Resolve()
    {
        if (finished) return;
        resolving = true;
        held = false;
        timeScale = 1f;
    }

    /// <summary>Fades the music out and stops it.</summary>
    public void DropOut()
    {
        finished = true;
        resolving = false;
        gainTarget = 0f;
    }

    /// <summary>Dips the music by <paramref name="depth"/> (0…1) within a few milliseconds; it comes back over 0.4 s.</summary>
    public void Duck(float depth) => dip = MathF.Min(dip, 1f - Math.Clamp(depth, 0f, 1f));

    /// <summary>The notes started, oldest first; <paramref name="index"/> 0 … <see cref="eventsKept"/> − 1.</summary>
    public MusicEvent Event(int index) => events[(eventStart + index) % EventCapacity];

    /// <summary>How many notes <see cref="Event"/> can give now, up to <see cref="EventCapacity"/>.</summary>
    public int eventsKept => eventCount;

    /// <summary>Forgets the kept notes (a test's fresh start); the music plays on.</summary>
    public void ClearEvents() => eventCount = eventStart = 0;

    /// <summary>Writes the next <paramref name="output"/>.Length samples.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        if (resolving) PlayHomeChord();
        float scale = held || finished ? 0f : MathF.Max(0f, timeScale);
        float pitch = Math.Clamp(MathF.Pow(MathF.Max(timeScale, 1e-3f), 0.25f), 0.5f, 1f);
        int done = 0;
        while (done < output.Length)
        {
            int chunk = output.Length - done;
            if (scale > 0)
            {
                if (untilStep <= 0)
                {
                    Step();
                    untilStep += samplesPerStep;
                }
                chunk = Math.Min(chunk, Math.Max(1, (int)Math.Ceiling(untilStep / scale)));
                untilStep -= chunk * (double)scale;
            }
            var part = output.Slice(done, chunk);
            for (int i = 0; i < instruments.Length; i++) instruments[i].Render(part, pitch, sampleRate);
            samples += chunk;
            done += chunk;
        }
        Finish(output);
    }

    void Step()
    {
        int inBar = (int)(nextStep % MusicTrack.StepsPerBar);
        if (inBar == 0) layersOn = layersWanted;
        int loopBar = (int)(nextStep / MusicTrack.StepsPerBar % track.bars);
        float stepSeconds = (float)(samplesPerStep / sampleRate / MathF.Max(timeScale, 0.05f));
        for (int layer = 0; layer < instruments.Length; layer++)
        {
            if (!IsLayerOn(layer)) continue;
            var notes = track.layers[layer].bars[loopBar];
            for (int n = 0; n < notes.Length; n++)
            {
                if (notes[n].step < inBar) continue;
                if (notes[n].step > inBar) break;
                Start(layer, notes[n].midi, notes[n].velocity, notes[n].length * stepSeconds);
            }
        }
        nextStep++;
    }

    void PlayHomeChord()
    {
        resolving = false;
        finished = true;
        foreach (var instrument in instruments) instrument.ReleaseAll();
        foreach (int midi in track.homeChord) Start(track.resolveLayer, midi, 0.8f, ResolveRing);
    }

    void Start(int layer, int midi, float velocity, float gateSeconds)
    {
        instruments[layer].NoteOn(MusicNote.Frequency(midi), velocity, gateSeconds);
        if (eventCount == EventCapacity) eventStart = (eventStart + 1) % EventCapacity;
        else eventCount++;
        events[(eventStart + eventCount - 1) % EventCapacity] = new MusicEvent(samples, nextStep, layer, midi);
    }

    // The gains glide per sample: a menu duck or a volume drop mid-note would otherwise be a step.
    void Finish(Span<float> output)
    {
        float glide = 1f - MathF.Exp(-1f / (GainGlide * sampleRate));
        float dropGlide = 1f - MathF.Exp(-1f / (DropOutTime / 4 * sampleRate));
        float recover = 1f / (DuckRecovery * sampleRate);
        float attack = 1f - MathF.Exp(-1f / (DipAttack * sampleRate));
        float target = gainTarget * menuDuck;
        for (int i = 0; i < output.Length; i++)
        {
            gain += (target - gain) * (gainTarget == 0 ? dropGlide : glide);
            sidechain += (dip - sidechain) * attack;
            dip = MathF.Min(1f, dip + recover);
            output[i] = Peak * MathF.Tanh(output[i] * gain * sidechain / Peak);
        }
    }

    bool AllSilent()
    {
        foreach (var instrument in instruments)
            if (!instrument.silent) return false;
        return true;
    }
}
