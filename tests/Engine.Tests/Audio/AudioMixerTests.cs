/*
 * Checks the mixer's decibel arithmetic, its named volume parameters and the routing of groups
 * through master. Volumes go in through SetFloat in decibels, and Gain turns the stored values
 * into the linear factor a sound is played with.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10 to the power dB / 20, so -20 gives 0.1; from -80 down, and for NaN, it is exactly
    /// silent. The tolerance scales with the expected gain, so -79.9 is still told apart from zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-79.9f, 0.00010116f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Decibels_map_to_gain_and_minus_80_is_silent(float decibels, float gain)
        => Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 1e-4f * Math.Max(gain, 1e-4f));

    [Fact]
    public void Exposed_parameters_are_set_and_read_in_decibels_within_range()
    {
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        var mixer = new AudioMixer(log);

        Assert.True(mixer.SetFloat(AudioMixer.SoundVolume, -12.5f));
        Assert.True(mixer.SetFloat(AudioMixer.MusicVolume, -500f));
        Assert.True(mixer.SetFloat(AudioMixer.MasterVolume, 99f));
        Assert.False(mixer.SetFloat(AudioMixer.SoundVolume, float.NaN));

        Assert.True(mixer.GetFloat("SoundVolume", out float sound));
        Assert.True(mixer.GetFloat("MusicVolume", out float music));
        Assert.True(mixer.GetFloat("MasterVolume", out float master));
        // -500 and 99 were accepted but clamped to the ends of the range, -80 and 20, and the
        // refused NaN left -12.5 in place.
        Assert.Equal((-12.5f, -80f, 20f), (sound, music, master));

        Assert.False(mixer.SetFloat("SfxVolume", 0f));
        Assert.False(mixer.GetFloat("SfxVolume", out _));
        // One warning is the total for the refused NaN, the unknown write and the unknown read.
        Assert.Equal(1, sink.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The group's gain is multiplied by master's: -20 and -6.0206 dB give 0.1 * 0.5 = 0.05. Master
    /// itself ignores the two groups below it.
    /// </summary>
    [Theory]
    [InlineData(AudioGroup.Sound, 0f, 0f, 0f, 1f)]
    [InlineData(AudioGroup.Sound, -20f, -6.0206f, 0f, 0.05f)]
    [InlineData(AudioGroup.Music, -20f, -6.0206f, -40f, 0.001f)]
    [InlineData(AudioGroup.Music, -80f, 0f, 0f, 0f)]
    [InlineData(AudioGroup.Sound, 0f, -80f, 0f, 0f)]
    [InlineData(AudioGroup.Master, -6.0206f, -80f, -80f, 0.5f)]
    public void Groups_route_through_master(AudioGroup group, float master, float sound, float music, float gain)
    {
        var mixer = new AudioMixer();
        mixer.SetFloat(AudioMixer.MasterVolume, master);
        mixer.SetFloat(AudioMixer.SoundVolume, sound);
        mixer.SetFloat(AudioMixer.MusicVolume, music);
        Assert.Equal(gain, mixer.Gain(group), 1e-5f);
    }
}
