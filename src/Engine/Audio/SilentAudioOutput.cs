namespace Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice "plays" for its clip's length over its pitch, so that the game sees sounds
/// end as they would on a device. Records every start for tests (the latest few thousand).
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    const int MaxRecords = 4096;

    readonly Dictionary<int, Voice> _voices = new();
    readonly List<AudioPlayRecord> _plays = new();
    int _nextId = 1;

    sealed class Voice(AudioClip clip, float volume, float pitch, bool loop)
    {
        public readonly AudioClip clip = clip;
        public readonly bool loop = loop;
        public float volume = volume;
        public float pitch = pitch;
        public float position;
    }

    public bool isAudible => false;

    public IReadOnlyList<AudioPlayRecord> plays => _plays;
    public int playCount { get; private set; }
    public int activeVoices => _voices.Count;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = _nextId++;
        _voices[id] = new Voice(clip, volume, pitch, loop);
        if (_plays.Count >= MaxRecords) _plays.RemoveRange(0, MaxRecords / 2);
        _plays.Add(new AudioPlayRecord(clip.name, volume, pitch, loop));
        playCount++;
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) v.pitch = pitch;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>The volume the voice plays at now, or null when it does not play.</summary>
    public float? VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.volume : null;

    public float? PitchOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.pitch : null;

    public void Update(float deltaTime)
    {
        List<int>? ended = null;
        foreach (var (id, v) in _voices)
        {
            v.position += deltaTime * v.pitch;
            if (v.loop) v.position %= v.clip.length;
            else if (v.position >= v.clip.length) (ended ??= new()).Add(id);
        }
        if (ended != null) foreach (int id in ended) _voices.Remove(id);
    }

    public void Dispose() => _voices.Clear();
}
