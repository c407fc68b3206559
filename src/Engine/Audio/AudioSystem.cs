using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The application's sound: the mixer, the output (silent until a back end sets a device) and the sources that
/// play. Each frame, after the late updates, it steps the output (music streams refill) and re-applies volumes when
/// the mixer or a source changed.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    readonly List<AudioSource> _sources = new();
    readonly SilentAudioOutput _silent = new();

    AudioSystem(Application app)
    {
        mixer = new AudioMixer(app.log);
        output = _silent;
    }

    public static AudioSystem For(Application app) => app.GetOrAddSystem(FramePhase.Simulate, static a => new AudioSystem(a));

    public AudioMixer mixer { get; }
    public IAudioOutput output { get; private set; }

    /// <summary>
    /// Sends sound to another output (the caller keeps ownership and disposes it). Sounds playing on the old output
    /// stop there; set it at start-up, before anything plays. Null goes back to silence.
    /// </summary>
    public void SetOutput(IAudioOutput? next)
    {
        next ??= _silent;
        if (ReferenceEquals(next, output)) return;
        foreach (var source in _sources.ToArray()) source.Stop();
        output = next;
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);

    public void Run(Application app)
    {
        output.Update(app.time.unscaledDeltaTime);
        for (int i = 0; i < _sources.Count; i++) _sources[i].Refresh();
    }
}
