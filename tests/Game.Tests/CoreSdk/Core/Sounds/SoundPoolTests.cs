/*
 * Tests of ClickSoundPool, which plays a click through SoundItem children and takes a free item
 * again before making another. Start builds a pool with one template item, and Plays reads the
 * record of what was sent to the audio output. An item is taken when it plays and becomes free
 * once its clip has run out.
 */
using Engine.Audio;
using Engine.Core;
using Tarvel.Core.Sounds;

namespace Game.Tests.CoreSdk.Core.Sounds;

public class SoundPoolTests
{
    static (Application app, ClickSoundPool pool, SoundItem template) Start(AudioClip? clip)
    {
        var app = TestApp.Create();
        ClickSoundPool? pool = null;
        SoundItem? template = null;
        app.SwitchScene("Menu", _ =>
        {
            pool = new SceneObject(app, "Click sounds").AddComponent<ClickSoundPool>();
            template = new SceneObject(app, "Click", pool.sceneObject).AddComponent<SoundItem>();
            template._audioClip = clip;
        });
        return (app, pool!, template!);
    }

    /// <summary>
    /// The cast holds because the test app's output is a SilentAudioOutput, which records the
    /// plays.
    /// </summary>
    static IReadOnlyList<AudioPlayRecord> Plays(Application app) => ((SilentAudioOutput)AudioSystem.For(app).output).plays;

    [Fact]
    public void Overlapping_plays_get_their_own_copies_which_come_back_once_played_out_even_when_paused()
    {
        var clip = ClipSynth.Click();
        var (app, pool, template) = Start(clip);

        pool.PlaySound();
        // The first play uses the template itself, so only the second, overlapping play needs a
        // copy and the pool ends with two children.
        Assert.True(template.isTook);
        pool.PlaySound();
        Assert.Equal(2, pool.transform.childCount);
        Assert.Equal(2, Plays(app).Count);

        // A stopped game clock must not hold items back: play time runs on through the steps
        // below.
        app.time.timeScale = 0f;
        app.Step(3, clip.length);
        var items = pool.GetComponentsInChildren<SoundItem>();
        Assert.All(items, i => Assert.False(i.isTook));
        // Free items stay active, so isTook and not the active state tells whether one can be
        // used.
        Assert.All(items, i => Assert.True(i.sceneObject.activeSelf));

        pool.PlaySound();
        pool.PlaySound();
        // Two more plays fit in the two free items, so the plays rise to four while the children
        // stay at two.
        Assert.Equal(2, pool.transform.childCount);
        Assert.Equal(4, Plays(app).Count);
        Assert.All(Plays(app), p => Assert.Equal(clip.name, p.clip));
    }

    [Fact]
    public void A_pitched_play_is_faster_and_comes_back_sooner()
    {
        var clip = ClipSynth.Pop();
        var (app, pool, _) = Start(clip);
        var item = pool.Get()!;
        item.PlayWithPitch(2f);
        Assert.Equal(2f, Plays(app)[0].pitch);
        // At pitch 2 the clip lasts half its length, so 0.6 of the length is enough. At normal
        // pitch it would still be playing.
        app.Step(clip.length * 0.6);
        Assert.False(item.isTook);
    }

    [Fact]
    public void An_item_without_a_clip_plays_nothing_and_is_free_again_at_once()
    {
        var (app, pool, template) = Start(null);
        pool.PlaySound();
        Assert.False(template.isTook);
        Assert.Empty(Plays(app));
        pool.PlaySound();
        // The template was free again before the second call, so no copy was made.
        Assert.Equal(1, pool.transform.childCount);
    }

    [Fact]
    public void A_pool_without_a_sound_item_plays_nothing_and_warns_once()
    {
        var app = TestApp.Create();
        ClickSoundPool? pool = null;
        app.SwitchScene("Menu", _ => pool = new SceneObject(app, "Click sounds").AddComponent<ClickSoundPool>());
        pool!.PlaySound();
        // Get meets the same missing item as PlaySound did, and the warning must not be repeated.
        Assert.Null(pool.Get());
        Assert.Empty(Plays(app));
        Assert.Equal(1, app.memoryLog.entries.Count(e => e.level == LogLevel.Warning && e.message.Contains("no sound item")));
    }
}
