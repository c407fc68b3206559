/*
 * Tests of the components that sit beside a UI Button: ButtonClickZoom with its punch, haptic and
 * sound, ButtonClickSound, and TextButton with its price label. Start builds a menu button with
 * the zoom and PriceButton builds a text button. Clicks are made by invoking the Button's onClick
 * directly, and time moves only when a test steps the app. Results are read from the haptic
 * player, the audio output, the transform and the log.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Haptics;
using Engine.Injection;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Sounds;
using Tarvel.Core.Tools.Haptic;
using Tarvel.Core.UI;

namespace Game.Tests.CoreSdk.Core.UI;

public class ButtonTests
{
    /// <summary>
    /// The counters and the scale are read anew on each access, so a test can compare them before
    /// and after a click.
    /// </summary>
    sealed class Menu
    {
        public Application app = TestApp.Create();
        public Button button = null!;
        public ButtonClickZoom zoom = null!;
        public ClickSoundPool clicks = null!;

        public int haptics => HapticPlayer.For(app).Count(HapticType.Selection);
        public int sounds => ((SilentAudioOutput)AudioSystem.For(app).output).playCount;
        public Float3 scale => button.transform.localScale;
    }

    /// <summary>A menu button with a click punch; the haptic service and the click sound pool are bound when asked.</summary>
    static Menu Start(bool services = true, Action<ButtonClickZoom>? configure = null)
    {
        var m = new Menu();
        if (services) ProjectContext.Of(m.app).AddInstaller(new HapticServiceProjectInstaller());
        // The pool object is built in either case; without services it is just not bound, and a
        // test can still hand it over through clicks.
        var installers = services ? new Installer[] { new SceneComponentsInstaller(typeof(ClickSoundPool)) } : [];
        SceneFixture.Load(m.app, a =>
        {
            m.clicks = new SceneObject(a, "Click sounds").AddComponent<ClickSoundPool>();
            new SceneObject(a, "Click", m.clicks.sceneObject).AddComponent<SoundItem>()._audioClip = ClipSynth.Click();
            m.button = new SceneObject(a, "Play").AddComponent<Button>();
            m.zoom = m.button.sceneObject.AddComponent<ButtonClickZoom>();
            // Runs while the scene is being built, so the zoom has its settings before the first
            // click.
            configure?.Invoke(m.zoom);
        }, installers);
        return m;
    }

    [Fact]
    public void A_second_click_during_the_punch_gets_no_punch_haptic_or_sound()
    {
        var m = Start();
        int others = 0;
        m.button.onClick.AddListener(() => others++);

        m.button.onClick.Invoke();
        // Four steps of 0.05 s leave the punch running at 0.2 s, and four more bring it to 0.4 s,
        // where it has ended.
        m.app.Step(4, 0.05);
        m.button.onClick.Invoke();
        // The second click is ignored by the zoom only: the plain listener counted both.
        Assert.Equal((1, 1, 2), (m.haptics, m.sounds, others));

        m.app.Step(4, 0.05);
        Assert.Equal(Float3.One, m.scale);
        m.button.onClick.Invoke();
        Assert.Equal((2, 2), (m.haptics, m.sounds));
        // The third click came after the punch had ended, so it starts a new one along with its
        // haptic and sound.
        Assert.True(TweenSystem.Of(m.app).IsTweening(m.zoom));
    }

    [Theory]
    [InlineData(1f, 0.15f)]
    [InlineData(2f, 0.3f)]
    public void The_punch_grows_the_scale_by_its_strength_and_returns_exactly(float multiplier, float punch)
    {
        var m = Start(configure: z => z._punchMultiplayer = multiplier);
        m.button.onClick.Invoke();
        float peak = 0f;
        // 400 steps of 1 ms cover the 0.4 s in which the punch ends, finely enough to catch its
        // peak: 1.15 for multiplier 1 and 1.3 for multiplier 2.
        for (int i = 0; i < 400; i++)
        {
            m.app.Step(0.001);
            peak = MathF.Max(peak, m.scale.X);
        }
        Assert.Equal(1f + punch, peak, 2);
        // The scale must come back to exactly one, since any remainder would add up over many
        // clicks.
        Assert.Equal(Float3.One, m.scale);
    }

    [Theory]
    [InlineData(true, false, true, 0, 1)]
    [InlineData(true, true, false, 1, 0)]
    [InlineData(false, true, true, 0, 0)]
    public void Feedback_switched_off_or_not_bound_is_skipped_and_the_punch_still_plays(bool services, bool haptic, bool sound, int haptics, int sounds)
    {
        var m = Start(services, z =>
        {
            z._haptic = haptic;
            z._sound = sound;
        });
        m.button.onClick.Invoke();
        // Stops in the middle of the punch, where the scale differs from one.
        m.app.Step(0.1);
        Assert.Equal((haptics, sounds), (m.haptics, m.sounds));
        Assert.NotEqual(Float3.One, m.scale);
        Assert.Equal(0, m.app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void A_click_sound_plays_on_every_click_while_enabled()
    {
        var m = Start(services: false);
        var clickSound = m.button.sceneObject.AddComponent<ButtonClickSound>();
        clickSound._soundPool = m.clicks;
        // Switching off and on again subscribes anew with the pool in place. If the old
        // subscription stayed, the two clicks below would give more than two sounds.
        clickSound.enabled = false;
        clickSound.enabled = true;
        // Keeps the zoom out of the count. Unlike the zoom, this component has no pause between
        // clicks, so two clicks in the same frame make two sounds.
        m.zoom.enabled = false;

        m.button.onClick.Invoke();
        m.button.onClick.Invoke();
        Assert.Equal(2, m.sounds);
        clickSound.enabled = false;
        m.button.onClick.Invoke();
        Assert.Equal(2, m.sounds);
    }

    static (Application app, TextButton button, Label? label) PriceButton(bool withLabel)
    {
        var app = TestApp.Create();
        TextButton? textButton = null;
        Label? label = null;
        SceneFixture.Load(app, a =>
        {
            var obj = new SceneObject(a, "Draw");
            obj.AddComponent<Button>();
            textButton = obj.AddComponent<TextButton>();
            if (!withLabel) return;
            var price = new SceneObject(a, "Price", obj);
            // The label sits on an inactive child, so the button has to find it there too.
            price.SetActive(false);
            label = price.AddComponent<Label>();
        });
        return (app, textButton!, label);
    }

    /// <summary>
    /// Matches the exact message and the context, made of the object and component names, so other
    /// warnings are not counted.
    /// </summary>
    static int ParseWarnings(Application app, TextButton button)
        => app.memoryLog.entries.Count(e => e.level == LogLevel.Warning && e.message == "Cant parse text to int" && e.context == "Draw/TextButton");

    [Theory]
    [InlineData("120", 120, 0)]
    [InlineData("-5", -5, 0)]
    [InlineData("1.5K", 0, 1)]
    [InlineData("", 0, 1)]
    public void The_price_reads_back_as_a_whole_number_or_warns_and_reads_zero(string text, int value, int warnings)
    {
        var (app, button, label) = PriceButton(withLabel: true);
        button.SetText(text);
        Assert.Equal(text, label!.text);
        Assert.Equal(value, button.GetInt());
        Assert.Equal(warnings, ParseWarnings(app, button));
    }

    [Fact]
    public void A_button_without_a_price_label_ignores_texts_and_reads_zero()
    {
        var (app, button, _) = PriceButton(withLabel: false);
        button.SetText(250);
        // The 250 was not kept anywhere without a label, so reading gives 0 and warns as for text
        // that cannot be parsed.
        Assert.Equal(0, button.GetInt());
        Assert.Equal(1, ParseWarnings(app, button));
    }

    [Fact]
    public void The_price_button_passes_clicks_on_only_while_enabled()
    {
        var (_, button, _) = PriceButton(withLabel: true);
        int clicks = 0;
        button.onClick.On(() => clicks++);
        // The click goes in at the engine Button and comes out at the TextButton's own onClick
        // signal, which stays silent for the second click while the component is disabled.
        button.button!.onClick.Invoke();
        button.enabled = false;
        button.button.onClick.Invoke();
        Assert.Equal(1, clicks);
    }
}
