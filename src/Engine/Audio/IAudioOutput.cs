namespace Engine.Audio;

/// <summary>
/// Where sound goes: a device, or nowhere. Volumes arrive final (source volume times mixer gain, 0..1). Voice ids
/// are above 0; 0 means nothing plays. Main thread only.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when no device plays the sound (headless, or none could be opened).</summary>
    bool isAudible { get; }

    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void Stop(int voice);

    /// <summary>False once the voice ended or was stopped; a looping voice plays until stopped.</summary>
    bool IsPlaying(int voice);

    /// <summary>Once a frame with the unscaled frame time: streams refill, ended voices are let go.</summary>
    void Update(float deltaTime);
}
