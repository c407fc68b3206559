using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Group volumes as exposed parameters in decibels. A group's gain is 10^(dB / 20), 0 at -80 dB or below, times
/// Master's gain for Sound and Music. Every playing sound's volume is multiplied by its group's gain.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterVolume = "MasterVolume";
    public const string SoundVolume = "SoundVolume";
    public const string MusicVolume = "MusicVolume";
    public const float SilentDecibels = -80f;
    public const float MaxDecibels = 20f;

    readonly float[] _decibels = new float[3];
    readonly Log? _log;
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public AudioMixer(Log? log = null) => _log = log;

    /// <summary>Grows on every change, so that players of sound know to re-apply volumes.</summary>
    public int version { get; private set; }

    public static float DecibelsToGain(float decibels)
        => decibels <= SilentDecibels || float.IsNaN(decibels) ? 0f : MathF.Pow(10f, decibels / 20f);

    public static AudioGroup? GroupOf(string parameter) => parameter switch
    {
        MasterVolume => AudioGroup.Master,
        SoundVolume => AudioGroup.Sound,
        MusicVolume => AudioGroup.Music,
        _ => null,
    };

    /// <summary>Sets an exposed parameter, clamped to -80..20 dB. False (with a warning) for an unknown name or NaN.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (GroupOf(parameter) is not AudioGroup group)
        {
            Warn(parameter);
            return false;
        }
        if (float.IsNaN(decibels)) return false;
        SetDecibels(group, decibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        if (GroupOf(parameter) is AudioGroup group)
        {
            decibels = _decibels[(int)group];
            return true;
        }
        Warn(parameter);
        decibels = 0f;
        return false;
    }

    public float GetDecibels(AudioGroup group) => _decibels[(int)group];

    public void SetDecibels(AudioGroup group, float decibels)
    {
        float clamped = Math.Clamp(decibels, SilentDecibels, MaxDecibels);
        if (_decibels[(int)group] == clamped) return;
        _decibels[(int)group] = clamped;
        version++;
    }

    /// <summary>The group's own gain times Master's.</summary>
    public float Gain(AudioGroup group)
    {
        float master = DecibelsToGain(_decibels[(int)AudioGroup.Master]);
        return group == AudioGroup.Master ? master : master * DecibelsToGain(_decibels[(int)group]);
    }

    void Warn(string parameter)
    {
        if (_warned.Add(parameter)) _log?.Warning($"The audio mixer has no parameter \"{parameter}\".");
    }
}
