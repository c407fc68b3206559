/*
 * Tests of the sound settings from slider to mixer to save file. Start builds a scene with the
 * SoundManager and two sliders over an app that saves into _folder, so a second Start in the same
 * test reads what the first one saved. The tests change a level through a slider or through
 * manager.settings, then compare the decibels in the mixer, the slider values and the written
 * save.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Saves;
using Engine.Ui;
using Game.Tests.CoreSdk.Core.Saves;
using Tarvel.Core.Sounds;

namespace Game.Tests.CoreSdk.Core.Sounds;

public class SoundManagerTests : IDisposable
{
    /// <summary>
    /// A constant, because the InlineData attributes below compute their expected values from it.
    /// </summary>
    const float MinVolume = -40f;
    readonly SaveFolder _folder = new();

    /// <summary>
    /// xUnit calls this after each test, which ends the life of that test's save folder.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    sealed class Run
    {
        public Application app = null!;
        public SoundManager manager = null!;
        public Slider music = null!;
        public Slider sounds = null!;
        public MusicVolumeSlider musicSlider = null!;

        public float Decibels(string parameter)
        {
            // Fails at once when the mixer does not know the parameter, so a wrong name cannot
            // pass as a level of 0 dB.
            Assert.True(AudioSystem.For(app).mixer.GetFloat(parameter, out float db));
            return db;
        }
    }

    /// <summary>A settings screen: the sound manager and the two volume sliders; the music slider starts disabled when asked.</summary>
    Run Start(bool musicSliderEnabled = true)
    {
        var run = new Run { app = _folder.Start() };
        SceneFixture.Load(run.app, a =>
        {
            run.manager = new SceneObject(a, "Sound").AddComponent<SoundManager>();
            // Set while the scene is being built, before the first frame is stepped.
            run.manager._minVolume = MinVolume;
            run.music = new SceneObject(a, "Music").AddComponent<Slider>();
            run.musicSlider = run.music.sceneObject.AddComponent<MusicVolumeSlider>();
            run.musicSlider._slider = run.music;
            run.musicSlider.enabled = musicSliderEnabled;
            run.sounds = new SceneObject(a, "Sounds").AddComponent<Slider>();
            run.sounds.sceneObject.AddComponent<SoundsVolumeSlider>()._slider = run.sounds;
        }, new SceneComponentsInstaller(typeof(SoundManager)));
        run.app.Step(TestApp.Dt);
        return run;
    }

    [Fact]
    public void Without_saved_volumes_music_plays_at_half_level_and_sounds_at_full()
    {
        var run = Start();
        // Half level is half of the minimum in decibels: -40 * 0.5 = -20.
        Assert.Equal(MinVolume * 0.5f, run.Decibels(SoundParameter.musicVolume));
        Assert.Equal(0f, run.Decibels(SoundParameter.soundVolume));
        Assert.Equal((0.5f, 1f), (run.music.value, run.sounds.value));
        // The defaults are already in the save file, although no level was changed.
        Assert.Contains("\"SoundSetting\"", _folder.Read(SaveSerializer.DefaultFile));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, MinVolume * 0.75f)]
    // 0.05 in single precision lies just above 0.05
    [InlineData(0.05f, MinVolume * 0.95f)]
    [InlineData(0.04f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(3f, 0f)]
    [InlineData(float.NaN, -80f)]
    public void A_level_maps_to_decibels_between_the_minimum_and_full_and_low_levels_mute(float level, float decibels)
    {
        var run = Start();
        run.manager.settings.soundsVolume = level;
        Assert.Equal(decibels, run.Decibels(SoundParameter.soundVolume), 3);
        Assert.Equal(MinVolume * 0.5f, run.Decibels(SoundParameter.musicVolume));
    }

    [Fact]
    public void Moving_the_music_slider_saves_at_once_and_applies_both_volumes_again()
    {
        var run = Start();
        var mixer = AudioSystem.For(run.app).mixer;
        // Puts the mixer out of step with the settings, so the later 0 dB shows that moving the
        // music slider applied the sounds volume as well.
        mixer.SetFloat(SoundParameter.soundVolume, 5f);

        run.music.value = 0.25f;

        Assert.Equal(0.25f, run.manager.settingData.musicVolume);
        Assert.Equal(MinVolume * 0.75f, run.Decibels(SoundParameter.musicVolume));
        Assert.Equal(0f, run.Decibels(SoundParameter.soundVolume));
        Assert.Contains("\"musicVolume\":0.25", _folder.Read(SaveSerializer.DefaultFile));

        // the next run starts with the saved levels
        var next = Start();
        Assert.Equal(MinVolume * 0.75f, next.Decibels(SoundParameter.musicVolume));
        Assert.Equal(0.25f, next.music.value);
    }

    [Fact]
    public void Enabling_a_slider_shows_the_saved_level_without_saving_and_a_disabled_one_saves_nothing()
    {
        var run = Start(musicSliderEnabled: false);
        var serializer = SaveSerializer.For(run.app);
        run.manager.settings.musicVolume = 0.8f;
        // Counted after the direct change above, so that only writes caused by the slider would
        // show.
        int writes = serializer.writeCount;

        run.music.value = 0.1f;
        Assert.Equal(0.8f, run.manager.settings.musicVolume);

        // Enabling copies the saved 0.8 over the slider's 0.1. The slider's value changes here,
        // and that change must not be taken for a move by the player and saved.
        run.musicSlider.enabled = true;
        Assert.Equal(0.8f, run.music.value);
        Assert.Equal(writes, serializer.writeCount);

        run.musicSlider.enabled = false;
        // A move after disabling shows that the component stopped listening, not only that it had
        // never started.
        run.music.value = 0.3f;
        Assert.Equal(0.8f, run.manager.settings.musicVolume);
        Assert.Equal(writes, serializer.writeCount);
        Assert.Equal(0, run.app.memoryLog.Count(LogLevel.Error));
    }
}
