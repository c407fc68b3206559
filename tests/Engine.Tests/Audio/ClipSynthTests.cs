/*
 * Checks the clips that ClipSynth generates and the WAV bytes that AudioClip encodes. One theory
 * runs over the Clips table, builds each clip by name through Make and measures its length, peak,
 * loudness and edges. The remaining tests cover repeatable synthesis, the encoded header and
 * samples, and the formats FromSamples refuses.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public class ClipSynthTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        // name, shortest and longest length in seconds
        { "click", 0.01f, 0.08f },
        { "pop", 0.05f, 0.2f },
        { "whoosh", 0.2f, 0.8f },
        { "coin", 0.2f, 1f },
        { "music-bed", 8f, 30f },
    };

    /// <summary>
    /// A name without its own arm falls through to the music bed; the name check in the theory then
    /// fails for it.
    /// </summary>
    static AudioClip Make(string name) => name switch
    {
        "click" => ClipSynth.Click(),
        "pop" => ClipSynth.Pop(),
        "whoosh" => ClipSynth.Whoosh(),
        "coin" => ClipSynth.CoinChime(),
        _ => ClipSynth.MusicBed(),
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Synthesised_clips_are_audible_in_range_and_start_and_end_without_a_click(string name, float shortest, float longest)
    {
        var clip = Make(name);
        var s = clip.samples;
        Assert.Equal(name, clip.name);
        Assert.InRange(clip.length, shortest, longest);

        double energy = 0;
        foreach (float v in s)
        {
            Assert.InRange(v, -1f, 1f);
            energy += v * v;
        }
        // The root mean square over the whole clip, so a single loud sample in a silent clip does
        // not pass.
        Assert.True(Math.Sqrt(energy / s.Length) > 0.02, "the clip is nearly silent");

        if (name == "music-bed")
        {
            // the loop seam is no bigger a step than the music takes anyway
            float seam = MathF.Abs(s[0] - s[^1]);
            float largestStep = 0f;
            for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(seam <= largestStep, $"seam {seam} against steps up to {largestStep}");
        }
        else
        {
            // A one-off clip begins and ends against silence, so its first and last samples must
            // lie within 1% of full scale of zero.
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f);
        }
    }

    [Fact]
    public void Clips_are_the_same_on_every_run()
        => Assert.True(ClipSynth.Whoosh().samples.SequenceEqual(ClipSynth.Whoosh().samples));

    [Fact]
    public void Wav_encoding_writes_16_bit_pcm_with_clamped_samples()
    {
        var clip = AudioClip.FromSamples("t", [0f, 0.5f, -1f, 2f, float.NaN, -0.25f], 22050, channels: 2);
        var wav = clip.EncodeWav().AsSpan();

        // A plain PCM header takes 44 bytes: channels at 22, sample rate at 24, data size at 40,
        // and samples from 44 on. The size is 6 samples * 2 bytes = 12.
        Assert.True(wav[..4].SequenceEqual("RIFF"u8) && wav[8..16].SequenceEqual("WAVEfmt "u8) && wav[36..40].SequenceEqual("data"u8));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav[24..]));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav[40..]));
        var pcm = new short[6];
        for (int i = 0; i < 6; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(wav[(44 + 2 * i)..]);
        // Samples are scaled by 32767 and rounded, so 0.5 becomes 16384 and -1 becomes -32767, not
        // -32768. The 2 is clamped to full scale and NaN is written as 0.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 0, -8192 }, pcm);
        // A frame holds one sample per channel, so six samples in stereo are three frames.
        Assert.Equal(3, clip.frameCount);
    }

    /// <summary>
    /// The cases are an empty clip, 3 samples that do not divide into stereo frames, 4 that do not
    /// divide by three channels, and a rate of 1000 with otherwise whole frames.
    /// </summary>
    [Theory]
    [InlineData(0, 44100, 1)]
    [InlineData(3, 44100, 2)]
    [InlineData(4, 44100, 3)]
    [InlineData(4, 1000, 1)]
    public void Clips_need_whole_frames_and_a_playable_format(int samples, int rate, int channels)
        => Assert.ThrowsAny<ArgumentException>(() => AudioClip.FromSamples("bad", new float[samples], rate, channels));
}
