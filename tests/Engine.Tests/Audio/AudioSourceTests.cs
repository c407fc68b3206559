/*
 * Drives AudioSource components through application frames and checks what reaches the output. The
 * constructor fetches the application's AudioSystem and gives it a SilentAudioOutput, which
 * records each started play and tracks the active voices. xUnit builds a new instance for each
 * test, so the application, the mixer levels and the recorded plays start clean. Tests change a
 * source or the mixer, step the application, and then read the source's state or the output's
 * records.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    readonly Application _app = TestApp.Create();
    readonly AudioSystem _audio;
    readonly SilentAudioOutput _output = new();
    // 0.25 s at pitch 1
    readonly AudioClip _clip = AudioClip.FromSamples("blip", new float[11025], 44100);

    public AudioSourceTests()
    {
        _audio = AudioSystem.For(_app);
        // Set before a source plays, so that the plays are recorded in the output the tests
        // inspect.
        _audio.SetOutput(_output);
    }

    AudioSource Source(AudioGroup group = AudioGroup.Sound)
    {
        var source = new SceneObject(_app, "speaker").AddComponent<AudioSource>();
        source.clip = _clip;
        source.group = group;
        return source;
    }

    [Fact]
    public void A_sound_plays_for_its_length_over_its_pitch_and_then_stops()
    {
        var normal = Source();
        var fast = Source();
        fast.pitch = 2f;
        normal.Play();
        fast.Play();
        Assert.True(normal.isPlaying && fast.isPlaying);

        // Nine frames are 0.15 s: past the 0.125 s the clip lasts at pitch 2, short of its 0.25 s
        // at pitch 1. Seven more make 0.267 s, which ends the normal one too.
        _app.Step(9, 1.0 / 60.0);
        Assert.True(normal.isPlaying);
        Assert.False(fast.isPlaying);
        _app.Step(7, 1.0 / 60.0);
        Assert.False(normal.isPlaying);
        // Finished plays stay in the record, in the order they were started, with name, volume,
        // pitch and loop flag.
        Assert.Equal([new AudioPlayRecord("blip", 1f, 1f, false), new AudioPlayRecord("blip", 1f, 2f, false)], _output.plays);
    }

    [Fact]
    public void Play_restarts_the_source_and_one_shots_overlap()
    {
        var source = Source();
        source.Play();
        source.Play();
        Assert.Equal(1, _output.activeVoices);

        source.PlayOneShot(volumeScale: 0.5f);
        source.PlayOneShot();
        Assert.Equal(3, _output.activeVoices);
        // Index 2 is the first one-shot, because the two Play calls before it were both recorded
        // although the second replaced the first.
        Assert.Equal(0.5f, _output.plays[2].volume);

        source.Stop();
        Assert.False(source.isPlaying);
        // Stop ends the overlapping one-shots as well as the main voice.
        Assert.Equal(0, _output.activeVoices);
    }

    [Fact]
    public void Mixer_and_source_volume_changes_reach_playing_sounds_by_the_end_of_the_frame()
    {
        var music = Source(AudioGroup.Music);
        music.loop = true;
        music.volume = 0.8f;
        music.Play();
        // The number of plays so far identifies the voice just started when the output is asked
        // for its volume and pitch.
        int voice = _output.playCount;

        _audio.mixer.SetFloat(AudioMixer.MusicVolume, -6.0206f);
        _audio.mixer.SetFloat(AudioMixer.SoundVolume, -80f);
        _app.Step(TestApp.Dt);
        // 0.8 from the source times 0.5 from the music group; the silenced Sound group has no part
        // in it.
        Assert.Equal(0.4f, _output.VolumeOf(voice)!.Value, 1e-4f);

        _audio.mixer.SetFloat(AudioMixer.MasterVolume, -80f);
        music.pitch = 1.5f;
        _app.Step(TestApp.Dt);
        Assert.Equal(0f, _output.VolumeOf(voice));
        Assert.Equal(1.5f, _output.PitchOf(voice));
    }

    [Fact]
    public void Sounds_start_at_the_mixer_gain_of_their_group()
    {
        _audio.mixer.SetFloat(AudioMixer.SoundVolume, -20f);
        var source = Source();
        source.volume = 0.5f;
        source.Play();
        // 0.5 * 0.1, read without stepping a frame, so the group's gain is already applied when
        // the voice starts.
        Assert.Equal(0.05f, _output.plays[0].volume, 1e-5f);
    }

    [Fact]
    public void A_looping_music_source_placed_in_a_scene_starts_on_its_first_frame_and_plays_on()
    {
        AudioSource? music = null;
        _app.SwitchScene("Map", _ =>
        {
            music = new SceneObject("music").AddComponent<AudioSource>();
            music.clip = ClipSynth.MusicBed();
            music.group = AudioGroup.Music;
            music.loop = true;
            music.playOnStart = true;
        });
        Assert.False(music!.isPlaying);
        _app.Step(TestApp.Dt);
        Assert.True(music.isPlaying);
        // Forty seconds is longer than the bed, which lasts at most 30 s, so the loop passes its
        // end. The play count stays 1 because looping does not start a new play.
        _app.Step(60 * 40, 1.0 / 60.0);
        Assert.True(music.isPlaying);
        Assert.Equal(1, _output.playCount);
        Assert.True(_output.plays[0].loop);

        _app.SwitchScene("GameScene", _ => { });
        // Leaving the scene must silence the loop, which would otherwise have no end.
        Assert.Equal(0, _output.activeVoices);
    }

    [Fact]
    public void Disabling_stops_and_an_inactive_source_does_not_play()
    {
        var source = Source();
        source.Play();
        source.enabled = false;
        Assert.Equal(0, _output.activeVoices);

        // Two attempts, to show that the warning is given once for the source and not at each
        // refused call.
        source.Play();
        source.Play();
        Assert.Equal(1, _output.playCount);
        Assert.Equal(1, _app.memoryLog.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing_quietly()
    {
        var source = Source();
        source.clip = null;
        source.Play();
        source.PlayOneShot();
        Assert.False(source.isPlaying);
        Assert.Equal(0, _output.playCount);
        // A missing clip is an accepted state, unlike playing while disabled, and so logs no
        // warning.
        Assert.Equal(0, _app.memoryLog.Count(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_device_the_game_gets_a_silent_output()
    {
        var app = TestApp.Create();
        var audio = AudioSystem.For(app);
        Assert.Same(audio, AudioSystem.For(app));
        Assert.False(audio.output.isAudible);
        var source = new SceneObject(app, "s").AddComponent<AudioSource>();
        source.clip = ClipSynth.Click();
        source.Play();
        // Playback state is kept even with nothing audible, so game code that waits for a sound
        // behaves the same without a device.
        Assert.True(source.isPlaying);
    }
}
