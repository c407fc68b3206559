using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Tarvel.Core.Signals.Api;

namespace Tarvel.Core.Sounds;

/// <summary>
/// Drives the mixer's sound and music volumes from the saved levels: when it starts and on every change of the
/// settings while it is enabled. A level of 0.05 or less mutes its group; above that the level maps linearly in
/// decibels from <see cref="_minVolume"/> (level 0) to 0 dB (level 1).
/// </summary>
public class SoundManager : Behaviour
{
    public const float MutedDecibels = -80f;

    [Authored] internal AudioMixer? _mixer;
    [Authored] internal float _minVolume = -40f;
    SoundsSaveData? _settings;
    ISignalCallback? _changedCallback;
    readonly Action _apply;

    public SoundManager() => _apply = ApplyVolumes;

    public AudioMixer mixer => _mixer ??= AudioSystem.For(app).mixer;

    /// <summary>The saved levels, loaded (or made with the defaults and saved) on first use.</summary>
    public SoundsSaveData settings => _settings ??= new SoundsSaveData();

    /// <summary>The settings' working copy.</summary>
    public SoundsSaveData.Data settingData => settings.savedValue;

    protected override void OnEnable() => _changedCallback = settings.changed.On(_apply);

    protected override void OnStart() => ApplyVolumes();

    protected override void OnDisable()
    {
        _changedCallback?.Off();
        _changedCallback = null;
    }

    void ApplyVolumes()
    {
        mixer.SetFloat(SoundParameter.soundVolume, GetVolume(settings.soundsVolume));
        mixer.SetFloat(SoundParameter.musicVolume, GetVolume(settings.musicVolume));
    }

    /// <summary>The decibels of a level; a level above 1 plays as 1, and one that is not a number is muted.</summary>
    public float GetVolume(float percentage)
    {
        // compared in double precision: 0.05 as stored in a float lies just above 0.05 and is not muted
        if (!((double)percentage > 0.05)) return MutedDecibels;
        float level = MathF.Min(percentage, 1f);
        return _minVolume - level * _minVolume;
    }

    public void SetVolume(string parameter, float volume) => mixer.SetFloat(parameter, volume);
}
