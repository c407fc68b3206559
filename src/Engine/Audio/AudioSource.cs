using Engine.Assets;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips through the mixer group <see cref="group"/>. <see cref="Play"/> restarts the source's own voice;
/// <see cref="PlayOneShot"/> adds an overlapping one. A source plays only while active and enabled; disabling or
/// destroying it stops its sounds. Volume, pitch and mixer changes reach playing sounds by the end of the frame.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>May be absent: playing then does nothing.</summary>
    [Authored] public AudioClip? clip;
    [Authored] public float volume = 1f;
    /// <summary>Playback speed; 0.1..4.</summary>
    [Authored] public float pitch = 1f;
    [Authored] public bool loop;
    [Authored] public AudioGroup group = AudioGroup.Sound;
    /// <summary>Starts playing at the first frame (a music source placed in a scene).</summary>
    [Authored] public bool playOnStart;

    readonly List<Voice> _voices = new(2);
    AudioSystem? _system;
    int _mainVoice;
    bool _warnedInactive;

    struct Voice
    {
        public int id;
        public float scale;
        public float appliedVolume;
        public float appliedPitch;
    }

    AudioSystem system => _system ??= AudioSystem.For(app);

    /// <summary>True while any sound of this source plays.</summary>
    public bool isPlaying
    {
        get
        {
            Prune();
            return _voices.Count > 0;
        }
    }

    public void Play()
    {
        if (!CanPlay(clip)) return;
        StopVoice(_mainVoice);
        _mainVoice = Start(clip!, 1f, loop);
    }

    public void PlayOneShot(AudioClip? shot = null, float volumeScale = 1f)
    {
        shot ??= clip;
        if (!CanPlay(shot)) return;
        Start(shot!, volumeScale, false);
    }

    public void Stop()
    {
        if (_system == null) return;
        foreach (var v in _voices) _system.output.Stop(v.id);
        _voices.Clear();
        _mainVoice = 0;
    }

    bool CanPlay(AudioClip? c)
    {
        if (c == null || CheckDead("Play")) return false;
        if (isActiveAndEnabled) return true;
        if (!_warnedInactive)
        {
            _warnedInactive = true;
            Log.Warning($"Audio source on {sceneObject.name} is inactive and cannot play.", this);
        }
        return false;
    }

    int Start(AudioClip c, float scale, bool looping)
    {
        var output = system.output;
        float v = TargetVolume(scale), p = TargetPitch();
        int id = output.Play(c, v, p, looping);
        if (id > 0) _voices.Add(new Voice { id = id, scale = scale, appliedVolume = v, appliedPitch = p });
        return id;
    }

    void StopVoice(int id)
    {
        if (id == 0) return;
        int at = _voices.FindIndex(v => v.id == id);
        if (at < 0) return;
        system.output.Stop(id);
        _voices.RemoveAt(at);
    }

    float TargetVolume(float scale) => Math.Clamp(volume * scale, 0f, 1f) * system.mixer.Gain(group);

    float TargetPitch() => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.1f, 4f);

    void Prune()
    {
        if (_system == null) return;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (_system.output.IsPlaying(_voices[i].id)) continue;
            if (_voices[i].id == _mainVoice) _mainVoice = 0;
            _voices.RemoveAt(i);
        }
    }

    /// <summary>Once a frame from the audio system: lets ended voices go and re-applies volume and pitch.</summary>
    internal void Refresh()
    {
        Prune();
        if (_voices.Count == 0) return;
        var output = system.output;
        float p = TargetPitch();
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            float target = TargetVolume(v.scale);
            if (target != v.appliedVolume) { output.SetVolume(v.id, target); v.appliedVolume = target; }
            if (p != v.appliedPitch) { output.SetPitch(v.id, p); v.appliedPitch = p; }
            _voices[i] = v;
        }
    }

    protected internal override void OnEnable()
    {
        system.Add(this);
        _warnedInactive = false;
    }

    protected internal override void OnStart()
    {
        if (playOnStart && !isPlaying) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        system.Remove(this);
    }

    protected internal override void OnDestroy()
    {
        Stop();
        _system?.Remove(this);
    }
}
