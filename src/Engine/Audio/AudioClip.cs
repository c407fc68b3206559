/*
 * Holds decoded sound as one float array and can write it out as a WAV file. FromSamples checks
 * the format and copies the caller's data before the private constructor stores it. Frame count,
 * length and EncodeWav are then all worked out from that array, the sample rate and the channel
 * count.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Sound data held in memory: float samples in -1..1, interleaved when stereo. Immutable.</summary>
public sealed class AudioClip : Assets.IAsset
{
    readonly float[] _samples;

    /// <summary>
    /// Keeps the array it is given, unchecked; FromSamples has already ruled out zero channels,
    /// which frameCount divides by.
    /// </summary>
    AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        this.name = name;
        _samples = samples;
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    public string name { get; }
    public int sampleRate { get; }
    public int channels { get; }
    public int frameCount => _samples.Length / channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float length => frameCount / (float)sampleRate;

    public ReadOnlySpan<float> samples => _samples;

    /// <summary>A clip over a copy of the samples. Mono or stereo, 8 to 192 kHz, at least one frame.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate is < 8000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip plays at 8 to 192 kHz.");
        // Five samples in stereo leave a remainder of 1 and are rejected, so frameCount divides
        // exactly.
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException("A clip needs whole frames, at least one.", nameof(samples));
        return new AudioClip(name, samples.ToArray(), sampleRate, channels);
    }

    /// <summary>The clip as a 16-bit PCM WAV file, for back ends that load sound files.</summary>
    public byte[] EncodeWav()
    {
        const int headerSize = 44;
        int dataSize = _samples.Length * 2;
        var bytes = new byte[headerSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 + dataSize - 8.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < _samples.Length; i++)
        {
            float s = _samples[i];
            // FromSamples does not check sample values, so the range is enforced here. Clamp would
            // pass NaN through, hence the separate test; the scaled result then fits a short, with
            // 0.5 becoming 16384 and -1 becoming -32767.
            s = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(headerSize + i * 2)..], (short)MathF.Round(s * 32767f));
        }
        return bytes;
    }

    public override string ToString() => $"{name} ({length:0.###} s)";
}
