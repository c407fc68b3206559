/*
 * Ends a level in defeat. While enabled it listens to the scene's LevelTimer and to the player's
 * HealthModule, and either signal leads to End, which reports the cause and picks the panel.
 * ShowResult then takes the amount from LevelRewardCalculator, starts the count-up, pays the
 * currency and opens the popup. A timer or player missing when OnEnable runs is skipped silently
 * and not looked for again until the next enable.
 */
using System.Globalization;
using CoreSdk.AutoBattlers.Modules;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using Engine.Ui;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Analytics;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Game.Level;

/// <summary>
/// The defeat: opens when the time is up or the player's fish dies, with the panel of that cause, pays the defeat
/// reward at once and counts it up.
/// </summary>
public class LevelEndPopup : TypePopup
{
    public const string TimeUpEvent = "_TimeUp";
    public const string PlayerDieEvent = "_PlayerDie";

    [Authored] internal SceneObject? _timeUpPanel;
    [Authored] internal SceneObject? _diePanel;
    [Authored] internal Label? _rewardAmountLabel;
    [Authored] internal float _textAnimationDelay = 0.3f;
    [Authored] internal float _textAnimationDuration = 0.8f;
    [Authored] internal PunchConfig? _completePunch;

    [Inject] internal SoftCurrencyModel? softCurrencyModel;
    [Inject(optional: true)] internal IAnalytics? analytics;

    LevelTimer? _timer;
    HealthModule? _health;
    readonly Action _onTimeUp;
    readonly Action _onDie;

    public LevelEndPopup()
    {
        _onTimeUp = OnTimeUp;
        _onDie = OnDie;
    }

    /// <summary>The reward of the last defeat shown; 0 before one.</summary>
    public int reward { get; private set; }

    /// <summary>Why the level was lost; null before a defeat.</summary>
    public bool? timeUp { get; private set; }

    protected override void OnEnable()
    {
        _timer = modules?.GetModule<LevelTimer>();
        _timer?.onComplete.On(_onTimeUp);
        var player = modules?.GetModule<PlayerView>();
        _health = player.IsAlive() ? player!.GetComponent<HealthModule>() : null;
        _health?.onDie.On(_onDie);
    }

    protected override void OnDisable()
    {
        // Unsubscribes from the objects stored by OnEnable rather than looking them up again,
        // since a new lookup could give a different one or none.
        _timer?.onComplete.Off(_onTimeUp);
        _health?.onDie.Off(_onDie);
        _timer = null;
        _health = null;
    }

    void OnTimeUp() => End(timeUp: true);

    void OnDie() => End(timeUp: false);

    void End(bool timeUp)
    {
        // a level ends once: a second cause, or one after a victory, pays nothing more
        if (!isHidden || LevelResults.IsShowing<LevelCompletePopup>(popupStorage)) return;
        // The id carries the count of wins, which a defeat leaves alone, so repeated attempts
        // share a name: id "reef" after 4 wins gives "Level_reef_4_TimeUp".
        var id = LevelManager.instance.IsAlive() ? LevelManager.instance!.GetCurrentLevelId() : null;
        if (id != null) analytics?.SendDesignEvent(id + (timeUp ? TimeUpEvent : PlayerDieEvent));
        this.timeUp = timeUp;
        if (_timeUpPanel.IsAlive()) _timeUpPanel!.SetActive(timeUp);
        if (_diePanel.IsAlive()) _diePanel!.SetActive(!timeUp);
        ShowResult();
    }

    void ShowResult()
    {
        // Without a calculator the reward is 0; with one it is at least its minimum. By its
        // defaults, 3 orders done of 8 give 2500 / 8 = 312 each, and 3 * 312 / 3 = 312.
        reward = modules?.GetModule<LevelRewardCalculator>()?.GetDefeatReward() ?? 0;
        if (_rewardAmountLabel.IsAlive()) _rewardAmountLabel!.text = "0";
        var tweens = TweenSystem.Of(app);
        var puncher = modules?.GetModule<TransformPuncher>();
        var label = _rewardAmountLabel;
        tweens.Int(0, reward, _textAnimationDuration, v =>
            {
                if (label.IsAlive()) label!.text = v.ToString(CultureInfo.InvariantCulture);
            })
            .Delay(_textAnimationDelay).Link(sceneObject).Unscaled(false)
            .Completed(() =>
            {
                if (puncher.IsAlive() && _completePunch != null && label.IsAlive()) puncher!.Punch(label!.transform, _completePunch);
            });
        // Paid in full here, not when the tween completes, so the payout does not depend on the
        // count-up reaching its end.
        softCurrencyModel?.Earn(reward, true);
        Show();
    }
}
