/*
 * Runs the win screen off the orders manager's completion signal, which it hears only while
 * enabled. The handler shows the popup, takes the time left and the reward from the scene's
 * modules, queues the count-up of both labels and pays straight away. A missing timer or
 * calculator counts as zero, and dead labels are skipped.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using Engine.Ui;
using GameCore.Scripts.Game.Orders;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Game.Level;

/// <summary>
/// The victory: opens when the last order set is done, pays the victory reward at once and counts up the time that
/// was left and then the reward.
/// </summary>
public class LevelCompletePopup : TypePopup
{
    [Authored] internal List<SceneObject> _stars = new();
    [Authored] internal float _timerShowDelay = 0.3f;
    [Authored] internal Label? _timerText;
    [Authored] internal float _rewardShowDelay = 0.2f;
    [Authored] internal Label? _rewardAmountLabel;
    [Authored] internal float _textAnimationDuration = 0.8f;
    [Authored] internal PunchConfig? _completePunch;

    [Inject] internal SoftCurrencyModel? softCurrencyModel;

    OrdersManager? _listened;
    /// <summary>
    /// Kept as one delegate so that Off removes the same handler On added.
    /// </summary>
    readonly Action _onAllOrdersCompleted;

    public LevelCompletePopup() => _onAllOrdersCompleted = OnAllOrdersCompleted;

    /// <summary>The reward of the last victory shown; 0 before one.</summary>
    public int reward { get; private set; }

    protected override void OnEnable()
    {
        // Remembered so that OnDisable unsubscribes from this very manager, without a second
        // lookup.
        _listened = modules?.GetModule<OrdersManager>();
        _listened?.onAllOrdersCompleted.On(_onAllOrdersCompleted);
    }

    protected override void OnDisable()
    {
        _listened?.onAllOrdersCompleted.Off(_onAllOrdersCompleted);
        _listened = null;
    }

    /// <summary>
    /// The isHidden check also keeps a repeated signal from paying again while the popup is up.
    /// </summary>
    void OnAllOrdersCompleted()
    {
        // a level ends once: a defeat already on screen keeps its result
        if (!isHidden || LevelResults.IsShowing<LevelEndPopup>(popupStorage)) return;
        Show();
        var timer = modules?.GetModule<LevelTimer>();
        reward = modules?.GetModule<LevelRewardCalculator>()?.GetVictoryReward() ?? 0;
        SetText(_timerText, "0");
        SetText(_rewardAmountLabel, "0");

        // The cast drops the fraction: a target of 180 with 100.4 elapsed gives 79.
        int secondsLeft = timer != null ? (int)(timer.targetTime - timer.progressTime) : 0;
        int paid = reward;
        var tweens = TweenSystem.Of(app);
        var puncher = modules?.GetModule<TransformPuncher>();
        // Steps run one after another: with the default delays the time counts from 0.3 s to 1.1
        // s, the reward from 1.3 s to 2.1 s.
        tweens.Sequence().Link(sceneObject).Unscaled(false)
            .AppendInterval(_timerShowDelay)
            .Append(tweens.Int(0, secondsLeft, _textAnimationDuration, s => SetText(_timerText, LevelTimerView.Format(s))))
            .AppendCallback(() => Punch(puncher, _timerText))
            .AppendInterval(_rewardShowDelay)
            .Append(tweens.Int(0, paid, _textAnimationDuration, v => SetText(_rewardAmountLabel, v.ToString(CultureInfo.InvariantCulture))))
            .AppendCallback(() => Punch(puncher, _rewardAmountLabel));

        // Called as soon as the sequence is built, so the payment does not depend on the animation
        // finishing.
        softCurrencyModel?.Earn(reward, true);
    }

    /// <summary>Shows one star for each whole minute left, three at most.</summary>
    public void ActualizeStars()
    {
        var timer = modules?.GetModule<LevelTimer>();
        // Whole minutes only: 150 seconds left gives 2, so the first two stars show and any others
        // are switched off.
        int minutes = timer != null ? (int)(timer.remainingTime / 60f) : 0;
        int shown = Math.Min(3, minutes);
        for (int i = 0; i < _stars.Count; i++)
            if (_stars[i].IsAlive()) _stars[i].SetActive(i < shown);
    }

    void Punch(TransformPuncher? puncher, Label? label)
    {
        if (puncher.IsAlive() && _completePunch != null && label.IsAlive()) puncher!.Punch(label!.transform, _completePunch);
    }

    static void SetText(Label? label, string text)
    {
        if (label.IsAlive()) label!.text = text;
    }
}
