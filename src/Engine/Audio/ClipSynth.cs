namespace Engine.Audio;

/// <summary>
/// The game's sounds, made from code at start-up (no sound files ship). Each call builds a new clip; the noise is
/// seeded, so a clip is the same on every run.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;
    public const int MusicSampleRate = 22050;

    /// <summary>A short, dry tick for buttons.</summary>
    public static AudioClip Click()
    {
        var s = new float[Frames(0.03f)];
        uint noise = 0x2545F491;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float tone = MathF.Sin(Tau * 1800f * t) * MathF.Exp(-t * 260f);
            float tick = Noise(ref noise) * MathF.Exp(-t * 900f);
            s[i] = 0.45f * tone + 0.25f * tick;
        }
        Fade(s, 0.002f, 0.004f);
        return AudioClip.FromSamples("click", s, SampleRate);
    }

    /// <summary>A rising bubble pop.</summary>
    public static AudioClip Pop()
    {
        var s = new float[Frames(0.11f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float freq = 320f * MathF.Pow(3.2f, t / 0.11f);
            phase += Tau * freq / SampleRate;
            s[i] = 0.55f * (float)Math.Sin(phase) * MathF.Exp(-t * 32f);
        }
        Fade(s, 0.003f, 0.01f);
        return AudioClip.FromSamples("pop", s, SampleRate);
    }

    /// <summary>Filtered noise sweeping up and back down: something flying past.</summary>
    public static AudioClip Whoosh()
    {
        const float duration = 0.42f;
        var s = new float[Frames(duration)];
        uint noise = 0x9E3779B9;
        float low = 0f, band = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float u = i / (float)s.Length;
            float cutoff = 350f + 2600f * MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f));
            float f = 2f * MathF.Sin(MathF.PI * cutoff / SampleRate);
            // state-variable filter, band-pass output
            float high = Noise(ref noise) - low - 0.9f * band;
            band += f * high;
            low += f * band;
            float envelope = MathF.Pow(MathF.Sin(MathF.PI * u), 1.6f);
            s[i] = 0.5f * band * envelope;
        }
        Normalize(s, 0.5f);
        return AudioClip.FromSamples("whoosh", s, SampleRate);
    }

    /// <summary>Two bright bell notes, a fifth apart.</summary>
    public static AudioClip CoinChime()
    {
        var s = new float[Frames(0.6f)];
        AddBell(s, 1318.5f, 0f, 0.35f);
        AddBell(s, 1975.5f, 0.075f, 0.4f);
        Fade(s, 0.001f, 0.05f);
        Normalize(s, 0.5f);
        return AudioClip.FromSamples("coin", s, SampleRate);
    }

    /// <summary>
    /// A soft pad over four chords, 16 s, made to loop: every partial completes a whole number of cycles in the loop
    /// and the chord cross-fades wrap around, so the seam is inaudible.
    /// </summary>
    public static AudioClip MusicBed()
    {
        const int loopSeconds = 16;
        const int chords = 4;
        const float chordLength = loopSeconds / (float)chords;
        float[][] notes =
        [
            [110.00f, 220.00f, 261.63f, 329.63f],
            [87.31f, 174.61f, 220.00f, 261.63f],
            [65.41f, 196.00f, 261.63f, 329.63f],
            [98.00f, 196.00f, 246.94f, 293.66f],
        ];
        int n = loopSeconds * MusicSampleRate;
        // one cycle of a sine over the whole loop: a partial of k cycles per loop steps through it k at a time
        var sine = new float[n];
        for (int i = 0; i < n; i++) sine[i] = (float)Math.Sin(2.0 * Math.PI * i / n);
        var s = new float[n];
        var window = new float[n];
        for (int c = 0; c < chords; c++)
        {
            float centre = (c + 0.5f) * chordLength;
            for (int i = 0; i < n; i++) window[i] = Window(i / (float)MusicSampleRate, centre, chordLength, loopSeconds);
            foreach (float note in notes[c])
            {
                AddPartial(s, window, sine, Cycles(note, loopSeconds), 1f);
                AddPartial(s, window, sine, Cycles(note + 0.4f, loopSeconds), 0.6f);
                AddPartial(s, window, sine, Cycles(note * 2f, loopSeconds), 0.12f);
            }
        }
        Normalize(s, 0.3f);
        return AudioClip.FromSamples("music-bed", s, MusicSampleRate);
    }

    static int Cycles(float frequency, int loopSeconds) => (int)MathF.Round(frequency * loopSeconds);

    static void AddPartial(float[] s, float[] window, float[] sine, int cycles, float amplitude)
    {
        int n = s.Length, at = 0;
        for (int i = 0; i < n; i++)
        {
            float w = window[i];
            if (w != 0f) s[i] += amplitude * w * sine[at];
            at += cycles;
            if (at >= n) at -= n;
        }
    }

    const float Tau = MathF.PI * 2f;

    static int Frames(float seconds) => (int)(seconds * SampleRate);

    /// <summary>A Hann window two chords wide around the chord's centre, wrapping around the loop; neighbours sum to 1.</summary>
    static float Window(float t, float centre, float chordLength, float loop)
    {
        float d = MathF.Abs(t - centre);
        d = MathF.Min(d, loop - d);
        if (d >= chordLength) return 0f;
        float c = MathF.Cos(MathF.PI * d / (2f * chordLength));
        return c * c;
    }

    static void AddBell(float[] s, float frequency, float start, float amplitude)
    {
        int from = Frames(start);
        for (int i = from; i < s.Length; i++)
        {
            float t = (i - from) / (float)SampleRate;
            float ring = MathF.Sin(Tau * frequency * t) * MathF.Exp(-t * 7f)
                + 0.35f * MathF.Sin(Tau * frequency * 2.76f * t) * MathF.Exp(-t * 16f)
                + 0.15f * MathF.Sin(Tau * frequency * 5.4f * t) * MathF.Exp(-t * 30f);
            float attack = MathF.Min(1f, t / 0.002f);
            s[i] += amplitude * attack * ring;
        }
    }

    static float Noise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>Short linear fades at both ends, so that no clip starts or stops with a click.</summary>
    static void Fade(float[] s, float inSeconds, float outSeconds)
    {
        int fadeIn = Math.Min(s.Length, Frames(inSeconds)), fadeOut = Math.Min(s.Length, Frames(outSeconds));
        for (int i = 0; i < fadeIn; i++) s[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) s[s.Length - 1 - i] *= i / (float)fadeOut;
    }

    static void Normalize(float[] s, float peak)
    {
        float max = 0f;
        foreach (float v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return;
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
    }
}
