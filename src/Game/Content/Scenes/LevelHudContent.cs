using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.AutoBattlers.Combat.HealthBars;
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Game.Content.Ui;
using Game.Content.World;
using GameCore.Scripts.Game.Level;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations.Configs;

namespace Game.Content.Scenes;

/// <summary>
/// The level's clock and rewards, the player's widgets along the top of the screen (level, experience, health and the
/// clock) and the two result popups. Nothing of it sits over the middle of the sea.
/// </summary>
public static partial class LevelHudContent
{
    public const string TimerName = "LevelTimer";
    public const string RewardsName = "LevelRewards";
    public const string HudName = "Hud";
    /// <summary>Over the controls, under the floating messages.</summary>
    public const int HudOrder = 4;
    /// <summary>Over the level's other popups.</summary>
    public const int ResultOrder = LevelScene.PopupOrder + 1;
    public const float TimeForFish = 15f;
    public const float BlinkFrom = 10f;
    public const int MilestoneMarks = 4;

    static readonly Color Backing = new(0.03f, 0.09f, 0.16f, 0.78f);
    static readonly Color HealthFill = new(0.36f, 0.86f, 0.42f);
    static readonly Color ShieldFill = new(0.35f, 0.68f, 1f);
    static readonly Color XpFill = new(0.98f, 0.78f, 0.25f);
    static readonly Color Track = new(0.02f, 0.05f, 0.1f, 0.85f);

    /// <summary>
    /// Adds the objects to the level scene being built, after the player and before the scene's module container. The
    /// level's perk roll, when given, is put away once a result shows.
    /// </summary>
    public static LevelTimer Add(Application app, LevelWorld world, PlayerView player, SelectUpgradePopUp? roll = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(player);
        var timer = new SceneObject(app, TimerName).AddComponent<LevelTimer>();
        timer._timeForFish = TimeForFish;
        new SceneObject(app, RewardsName).AddComponent<LevelRewardCalculator>();

        var hud = UiKit.Screen(app, HudName, HudOrder);
        hud.sceneObject.AddComponent<PlayerXpGainMessage>();
        BuildTimer(hud.sceneObject);
        BuildPlayerPanel(hud.sceneObject);
        var crit = player.sceneObject.AddComponent<PlayerCritMessage>();
        crit._color = UiKit.Accent;

        var results = UiKit.Screen(app, "ResultCanvas", ResultOrder);
        var closer = results.sceneObject.AddComponent<ResultsCloseTheRoll>();
        closer._roll = roll;
        closer._results.Add(BuildCompletePopup(results.sceneObject));
        closer._results.Add(BuildEndPopup(results.sceneObject));
        return timer;
    }

    /// <summary>
    /// The player for the widgets that are handed it. The soft currency the results pay into comes with the loot's
    /// wallet.
    /// </summary>
    public static IEnumerable<Installer> Installers() => new Installer[]
    {
        new SceneComponentsInstaller(typeof(PlayerView)),
    };

    /// <summary>The clock in a pill at the top centre; it blinks red over the last seconds.</summary>
    static void BuildTimer(SceneObject hud)
    {
        var sprites = UiSystem.Of(hud.app).sprites;
        var rt = UiKit.At(hud, "Timer", new Float2(0.5f, 1f), new Float2(0f, -44f), new Float2(176f, 60f));
        UiKit.Picture(UiKit.Fill(rt.sceneObject, "Backing"), sprites.pill, Backing, ImageType.Sliced).raycastTarget = false;
        UiKit.Picture(UiKit.Fill(rt.sceneObject, "Edge"), sprites.panelOutline, UiKit.Sea.WithAlpha(0.35f), ImageType.Sliced).raycastTarget = false;
        var text = UiKit.Text(UiKit.Fill(rt.sceneObject, "Time", 0f, 2f, 0f, 0f), "00:00", 38f, TextAlignment.Center, bold: true);
        text.color = Color.white;
        var view = rt.sceneObject.AddComponent<LevelTimerView>();
        view._timerText = text;
        var blinker = rt.sceneObject.AddComponent<LevelTimerTextBlinker>();
        blinker._levelTimerView = view;
        blinker._startBlinkTime = BlinkFrom;
        blinker._blinkDuration = 0.2f;
        blinker._blinkColor = new Color(1f, 0.3f, 0.25f);
    }

    /// <summary>
    /// The top left corner: the level in a round badge, the experience bar beside it with its milestone marks, and the
    /// health bar (the shield bar in its place while there is a shield) under it, with the health changes popping up below.
    /// </summary>
    static void BuildPlayerPanel(SceneObject hud)
    {
        var sprites = UiSystem.Of(hud.app).sprites;
        var panel = UiKit.At(hud, "Player", new Float2(0f, 1f), new Float2(190f, -58f), new Float2(340f, 92f));
        UiKit.Picture(UiKit.Fill(panel.sceneObject, "Backing", 30f, 8f, 0f, 8f), sprites.pill, Backing, ImageType.Sliced).raycastTarget = false;

        var badge = UiKit.At(panel.sceneObject, "Level", new Float2(0f, 0.5f), new Float2(44f, 0f), new Float2(88f, 88f));
        UiKit.Icon(UiKit.Fill(badge.sceneObject, "Disc"), sprites.circle, MapLevelCard.BannerColor);
        UiKit.Icon(UiKit.Fill(badge.sceneObject, "Ring"), sprites.ring, UiKit.Sea);
        var number = UiKit.Fill(badge.sceneObject, "Number", 0f, 4f, 0f, 0f);
        var levelText = UiKit.Text(number, "1", 40f, TextAlignment.Center, bold: true);
        levelText.color = Color.white;
        var label = badge.sceneObject.AddComponent<PlayerLevelLabel>();
        label._levelText = levelText;
        label._levelUpPunch = new PunchConfig { punch = new Float3(0.35f), duration = 0.5f, vibrato = 3, elasticity = 1f };
        label._xpClaimPunch = new PunchConfig { punch = new Float3(0.18f), duration = 0.3f, vibrato = 2, elasticity = 1f };

        var xp = UiKit.At(panel.sceneObject, "Experience", new Float2(0f, 0.5f), new Float2(210f, 14f), new Float2(220f, 26f));
        var xpBar = UiKit.Bar(xp, XpFill, Track);
        var marks = UiKit.Fill(xp.sceneObject, "Milestones", 4f, 4f, 4f, 4f);
        marks.sceneObject.AddComponent<EvenSplitLayout>();
        var slider = xp.sceneObject.AddComponent<PlayerLevelProgressSlider>();
        slider._slider = xpBar;
        for (int i = 0; i < MilestoneMarks; i++)
        {
            var part = UiKit.Fill(marks.sceneObject, "Part " + i);
            // the mark stands on the part's right end: the parts' ends are the milestones
            var tick = UiKit.At(part.sceneObject, "Mark", new Float2(1f, 0.5f), Float2.Zero, new Float2(3f, 24f));
            UiKit.Picture(tick, sprites.white, new Color(0.02f, 0.05f, 0.1f, 0.75f)).raycastTarget = false;
            slider._mileStonesSeperators.Add(part.sceneObject);
        }

        var healthRect = UiKit.At(panel.sceneObject, "Health", new Float2(0f, 0.5f), new Float2(210f, -18f), new Float2(220f, 22f));
        var health = BuildBar<PlayerHealthBar>(healthRect, HealthFill);
        var numbers = UiKit.At(healthRect.sceneObject, "Changes", new Float2(0.5f, 0f), new Float2(0f, -44f), new Float2(10f, 10f));
        var change = healthRect.sceneObject.AddComponent<HealthBarChangeText>();
        change._spawnTarget = numbers.transform;
        change._maxDelta = new Float2(70f, 8f);
        change._damageColor = new Color(1f, 0.42f, 0.36f);
        change._healColor = HealthFill;

        var shieldRect = UiKit.At(panel.sceneObject, "Shield", new Float2(0f, 0.5f), new Float2(210f, -18f), new Float2(220f, 22f));
        var shield = BuildBar<PlayerShieldBar>(shieldRect, ShieldFill);
        shield._hpBar = health;
        shield._canvasGroup!.alpha = 0f;
    }

    static T BuildBar<T>(RectTransform rt, Color fill) where T : HealthBarBase
    {
        var slider = UiKit.Bar(rt, fill, Track);
        var group = rt.sceneObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var bar = rt.sceneObject.AddComponent<T>();
        bar._slider = slider;
        bar._canvasGroup = group;
        return bar;
    }
}
