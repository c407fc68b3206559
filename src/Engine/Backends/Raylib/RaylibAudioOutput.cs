/*
 * Plays clips on the native audio device and gives each voice an id that the other calls look up.
 * Play loads a clip at first use, then claims one of its sound slots or opens a music stream for
 * the voice. The voice table and the slots' owner ids must agree, so Stop and FreeSlot clear both
 * sides together. Update must run each frame to feed the streams and release sounds that ended.
 * When the constructor finds no device it sets _silent, and the playback calls are forwarded
 * there.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// Sound through the Raylib audio device. One-shot plays use sound aliases, so that one clip can overlap itself
/// without copying its samples; looping clips play as music streams, refilled in <see cref="Update"/>. When no
/// device opens (or the native library is missing) it logs one warning and keeps time silently instead.
/// Main thread only.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>
    /// The first sound counts towards the cap, so a clip has at most 11 aliases beside it.
    /// </summary>
    const int MaxAliasesPerClip = 12;

    readonly Log _log;
    readonly SilentAudioOutput? _silent;
    /// <summary>
    /// Keyed by reference, so two clip objects load separately even if they would compare equal.
    /// </summary>
    readonly Dictionary<AudioClip, LoadedClip> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> _voices = new();
    readonly List<int> _ended = new();
    int _nextId = 1;
    bool _disposed;

    sealed class LoadedClip
    {
        public readonly List<Sound> sounds = new();   // [0] owns the samples, the rest are aliases
        public readonly List<int> owners = new();     // voice playing each sound, 0 when free
        public byte* wav;                             // file bytes kept alive for music streams
        public int wavSize;
        public bool failed;
    }

    sealed class Voice
    {
        public LoadedClip clip = null!;
        public int slot = -1;        // a sound of the clip, or -1 for a music stream
        public Music music;
    }

    public RaylibAudioOutput(Log log)
    {
        _log = log;
        bool ready;
        try
        {
            // A missing or mismatched library shows up when a native call is bound, as one of the
            // three exceptions caught below.
            RL.InitAudioDevice();
            ready = RL.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warning($"The audio library could not be loaded ({e.Message}); the game runs without sound.");
            _silent = new SilentAudioOutput();
            return;
        }
        if (!ready)
        {
            log.Warning("No audio device could be opened; the game runs without sound.");
            _silent = new SilentAudioOutput();
        }
    }

    public bool isAudible => _silent == null && !_disposed;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (_silent != null) return _silent.Play(clip, volume, pitch, loop);
        if (_disposed) return 0;
        var loaded = Load(clip);
        if (loaded.failed) return 0;
        // The voice enters the table after its sound has started, so a failed stream start returns
        // 0 and costs no more than an unused id.
        int id = _nextId++;
        var voice = new Voice { clip = loaded };
        if (loop)
        {
            if (!StartMusic(loaded, voice, volume, pitch)) return 0;
        }
        else
        {
            int slot = FreeSlot(loaded);
            if (slot < 0) return 0;
            voice.slot = slot;
            // Marks the slot as taken and tells FreeSlot which voice to drop when the slot is
            // reused.
            loaded.owners[slot] = id;
            var sound = loaded.sounds[slot];
            // Set at every start, because a reused slot still holds the volume and pitch of its
            // last voice.
            RL.SetSoundVolume(sound, Volume(volume));
            RL.SetSoundPitch(sound, pitch);
            RL.PlaySound(sound);
        }
        _voices[id] = voice;
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_silent != null) { _silent.SetVolume(voice, volume); return; }
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.slot < 0) RL.SetMusicVolume(v.music, Volume(volume));
        else RL.SetSoundVolume(v.clip.sounds[v.slot], Volume(volume));
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_silent != null) { _silent.SetPitch(voice, pitch); return; }
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.slot < 0) RL.SetMusicPitch(v.music, pitch);
        else RL.SetSoundPitch(v.clip.sounds[v.slot], pitch);
    }

    public void Stop(int voice)
    {
        if (_silent != null) { _silent.Stop(voice); return; }
        if (!_voices.TryGetValue(voice, out var v)) return;
        // A stream belongs to one voice and is unloaded with it; a sound slot stays loaded and is
        // marked free for the next play.
        if (v.slot < 0)
        {
            RL.StopMusicStream(v.music);
            RL.UnloadMusicStream(v.music);
        }
        else
        {
            RL.StopSound(v.clip.sounds[v.slot]);
            v.clip.owners[v.slot] = 0;
        }
        _voices.Remove(voice);
    }

    public bool IsPlaying(int voice)
    {
        if (_silent != null) return _silent.IsPlaying(voice);
        if (!_voices.TryGetValue(voice, out var v)) return false;
        return v.slot < 0 ? RL.IsMusicStreamPlaying(v.music) : RL.IsSoundPlaying(v.clip.sounds[v.slot]);
    }

    public void Update(float deltaTime)
    {
        if (_silent != null) { _silent.Update(deltaTime); return; }
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            // A stream runs dry unless it is refilled. Streams loop, so they are not checked for
            // an end and go on until Stop.
            if (v.slot < 0) RL.UpdateMusicStream(v.music);
            else if (!RL.IsSoundPlaying(v.clip.sounds[v.slot])) _ended.Add(id);
        }
        // Ended voices are stopped after the walk, since Stop removes entries from _voices.
        foreach (int id in _ended) Stop(id);
    }

    /// <summary>
    /// Math.Clamp would let NaN through, so it becomes silence first; 1.7 gives 1 and -0.2 gives 0.
    /// </summary>
    static float Volume(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    LoadedClip Load(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var loaded)) return loaded;
        loaded = new LoadedClip();
        // Stored before loading, so a failure is remembered: later plays get the failed entry and
        // return 0 without decoding or warning again.
        _clips[clip] = loaded;
        byte[] bytes = clip.EncodeWav();
        // Streams read these bytes while they play, so they sit in unmanaged memory that the
        // garbage collector neither moves nor frees. Dispose frees them once the voices are
        // stopped.
        loaded.wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        loaded.wavSize = bytes.Length;
        bytes.CopyTo(new Span<byte>(loaded.wav, bytes.Length));

        var wave = RL.LoadWaveFromMemory(".wav", bytes);
        if (!RL.IsWaveValid(wave))
        {
            _log.Warning($"The clip {clip.name} could not be loaded for playback.");
            loaded.failed = true;
            return loaded;
        }
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        if (!RL.IsSoundValid(sound))
        {
            _log.Warning($"The clip {clip.name} could not be loaded for playback.");
            loaded.failed = true;
            return loaded;
        }
        loaded.sounds.Add(sound);
        loaded.owners.Add(0);
        return loaded;
    }

    /// <summary>A sound of the clip that is not playing; a new alias while under the cap, else the oldest voice's.</summary>
    int FreeSlot(LoadedClip loaded)
    {
        for (int i = 0; i < loaded.sounds.Count; i++)
        {
            int owner = loaded.owners[i];
            if (owner == 0) return i;
            // This sound ended but Update has not released it yet. Its voice is removed here, or
            // the old id would go on to control the new sound.
            if (!RL.IsSoundPlaying(loaded.sounds[i]))
            {
                _voices.Remove(owner);
                loaded.owners[i] = 0;
                return i;
            }
        }
        if (loaded.sounds.Count < MaxAliasesPerClip)
        {
            var alias = RL.LoadSoundAlias(loaded.sounds[0]);
            if (RL.IsSoundValid(alias))
            {
                loaded.sounds.Add(alias);
                loaded.owners.Add(0);
                return loaded.sounds.Count - 1;
            }
        }
        // Reached at the cap or when an alias fails. Each slot has an owner by now, and ids count
        // up, so the smallest is the earliest start: owners 7, 4 and 9 give slot 1.
        int oldest = 0;
        for (int i = 1; i < loaded.owners.Count; i++)
            if (loaded.owners[i] < loaded.owners[oldest]) oldest = i;
        Stop(loaded.owners[oldest]);
        return oldest;
    }

    bool StartMusic(LoadedClip loaded, Voice voice, float volume, float pitch)
    {
        // The closing 0 ends the string for the native side, which picks its decoder by this
        // extension.
        var fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = RL.LoadMusicStreamFromMemory(fileType, loaded.wav, loaded.wavSize);
        if (!RL.IsMusicValid(music))
        {
            _log.Warning("A looping clip could not be streamed.");
            return false;
        }
        // Music is a struct, so Looping is set before the copy is stored in the voice.
        music.Looping = true;
        RL.SetMusicVolume(music, Volume(volume));
        RL.SetMusicPitch(music, pitch);
        RL.PlayMusicStream(music);
        voice.music = music;
        return true;
    }

    /// <summary>Stops everything, frees the clips and closes the device. Safe to call twice.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_silent != null)
        {
            _silent.Dispose();
            return;
        }
        // Streams must end before the memory they read is freed. ToArray copies the ids because
        // Stop changes the table.
        foreach (var id in _voices.Keys.ToArray()) Stop(id);
        foreach (var loaded in _clips.Values)
        {
            // Aliases go first because they share the samples that sounds[0] owns. A failed clip
            // has no sounds, but its wav bytes are still freed.
            for (int i = loaded.sounds.Count - 1; i >= 1; i--) RL.UnloadSoundAlias(loaded.sounds[i]);
            if (loaded.sounds.Count > 0) RL.UnloadSound(loaded.sounds[0]);
            if (loaded.wav != null) NativeMemory.Free(loaded.wav);
            loaded.wav = null;
        }
        _clips.Clear();
        RL.CloseAudioDevice();
    }
}
