/*
 * Drives one card through a spin in three calls: SetPreRotate resets it to the spinning look,
 * RotateToConfig starts the reel and schedules the rarity steps, and OnRotationEnded swaps the
 * reel for the card's content. The rarity and settling tweens carry this component as their id, so
 * one Kill ends them together, while the reel keeps its own sequence and is stopped through
 * KillRotation.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>
/// A card's spin: the reel, the rarity badge that steps up from Fine while it spins, and the settling of the card's
/// content when the reel stops. Everything runs on real time, tweens keyed by this component.
/// </summary>
public class SelectableUpgradeViewRotator : Behaviour
{
    public const float ZoomTime = 0.35f;

    [Authored] internal UpgradeRollView2D? _upgradeRollView2D;
    [Authored] internal SelectableUpgradeViewRarityValidator? _rarityValidator;
    [Authored] internal SceneObject? _rollContainer;
    [Authored] internal Image? _rollBG;
    [Authored] internal SceneTransform? _rarity;
    [Authored] internal CanvasGroup? _deactivateContainer;
    [Authored] internal Float3 _rarityLocalPosRotating;
    [Authored] internal Float3 _rarityLocalPosNotRotating;
    [Authored] internal float _changeRarityInterval = 0.45f;
    [Authored] internal float _changeRarityAnimTime = 0.3f;
    [Authored] internal SceneObject? _bgLineEffect;
    [Authored] internal SceneObject? _outlineEffect;
    [Authored] internal Image? _bgLineEffectOver;
    Color _rollBgColorDefault = Color.white;
    internal SelectableUpgradeConfig? _config;

    public UpgradeRollView2D? reel => _upgradeRollView2D;
    public SelectableUpgradeViewRarityValidator? rarityValidator => _rarityValidator;
    public SceneObject? rollContainer => _rollContainer;
    public CanvasGroup? settledContent => _deactivateContainer;

    protected override void OnCreate()
    {
        if (_rollBG != null) _rollBgColorDefault = _rollBG.color;
    }

    TweenSystem tweens => TweenSystem.Of(app);

    public void SetPreRotate()
    {
        // Must come before the reset below: killing an unfinished step applies that step's rarity,
        // which would otherwise overwrite Fine.
        tweens.Kill(this);
        _rollContainer?.SetActive(true);
        _outlineEffect?.SetActive(true);
        if (_deactivateContainer != null) _deactivateContainer.sceneObject.SetActive(false);
        if (_rarity != null) _rarity.localPosition = _rarityLocalPosRotating;
        _rarityValidator?.SetRarity(Rarity.Fine);
        if (_bgLineEffectOver != null) _bgLineEffectOver.sceneObject.SetActive(false);
        if (_bgLineEffect != null)
        {
            _bgLineEffect.SetActive(true);
            _bgLineEffect.transform.localScale = new Float3(0f, 1f, 1f);
            _bgLineEffect.transform.ScaleTween(Float3.One, ZoomTime).Unscaled().Id(this).Link(sceneObject);
        }
    }

    public void RotateToConfig(SelectableUpgradeConfig? card, float duration, float slowDownDuration, Action? onEnd)
    {
        _config = card;
        var rarity = card?.rarity ?? Rarity.Fine;
        // Relies on Rarity rising from Fine through Rare to Epic: an Epic card passes both tests
        // and shows Rare first, while a Fine or null card gets no step.
        if (rarity >= Rarity.Rare) StepRarity(Rarity.Rare, _changeRarityInterval);
        // With the defaults Rare runs from 0.45 to 0.75 s and Epic starts at 2 × 0.45 + 0.3 = 1.2
        // s, one interval after Rare ends, so the two don't overlap.
        if (rarity >= Rarity.Epic) StepRarity(Rarity.Epic, 2f * _changeRarityInterval + _changeRarityAnimTime);
        if (_upgradeRollView2D == null)
        {
            // Without a reel the end is reported at once, so the popup's count of ended reels can
            // still reach the number of cards.
            onEnd?.Invoke();
            return;
        }
        // Set before Rotate, which hands the target to the landing slot as it starts; a null card
        // leaves that slot's content alone.
        _upgradeRollView2D.SetTargetToRotateTo(card, card?.icon);
        _upgradeRollView2D.Rotate(duration, slowDownDuration, onEnd);
    }

    /// <summary>One step of the reveal; killed early, it still lands on its rarity.</summary>
    void StepRarity(Rarity to, float delay)
    {
        float half = 0.5f * _changeRarityAnimTime;
        bool landed = false;
        void Land()
        {
            // Completion and kill both lead here, and the flag lets only the first of them apply
            // the rarity.
            if (landed) return;
            landed = true;
            _rarityValidator?.SetRarity(to);
            if (_bgLineEffectOver != null) _bgLineEffectOver.sceneObject.SetActive(false);
        }

        var flash = _bgLineEffectOver;
        var sequence = tweens.Sequence().Id(this).Link(sceneObject).Unscaled().AppendInterval(delay)
            .AppendCallback(() =>
            {
                if (flash == null) return;
                flash.sceneObject.SetActive(true);
                flash.color = new Color(1f, 1f, 1f, 0f);
                flash.transform.localScale = new Float3(0f, 1f, 1f);
            })
            .Append(transform.ShakePositionTween(_changeRarityAnimTime, new Float3(5f, 5f, 5f), 10, 90f, true));
        if (flash != null)
        {
            sequence.Insert(delay, flash.transform.ScaleTween(new Float3(1f, 1.5f, 1f), half).Ease(Ease.OutBack));
            sequence.Insert(delay, flash.FadeTween(0.3f, half));
            // The rarity changes once the flash has grown, 0.15 s into a 0.3 s step by default.
            // Without a flash image it changes only when the sequence ends, through Land.
            sequence.InsertCallback(delay + half, () => _rarityValidator?.SetRarity(to));
            sequence.Insert(delay + half, tweens.Float(1.5f, 1f, half, y =>
            {
                var s = flash.transform.localScale;
                flash.transform.localScale = new Float3(s.X, y, s.Z);
            }));
            sequence.Insert(delay + half, flash.FadeTween(0f, half));
        }
        sequence.Completed(Land).Killed(Land);
    }

    public void OnRotationEnded(bool skip)
    {
        if (_deactivateContainer != null)
        {
            _deactivateContainer.sceneObject.SetActive(true);
            _deactivateContainer.alpha = 0f;
        }
        _bgLineEffect?.SetActive(false);
        _outlineEffect?.SetActive(false);
        if (skip)
        {
            // Ends the rarity steps, which still land, and any settling tweens; the reel's
            // sequence has a different owner and needs the separate call below.
            tweens.Kill(this);
            _upgradeRollView2D?.KillRotation();
            _rollContainer?.SetActive(false);
            if (_rollBG != null) _rollBG.color = _rollBgColorDefault;
            if (_rarity != null) _rarity.localPosition = _rarityLocalPosNotRotating;
            if (_deactivateContainer != null) _deactivateContainer.alpha = 1f;
            return;
        }
        var sequence = tweens.Sequence().Id(this).Link(sceneObject).Unscaled();
        if (_rarity != null) sequence.Insert(0f, _rarity.LocalMoveTween(_rarityLocalPosNotRotating, ZoomTime).Ease(Ease.OutBack));
        if (_deactivateContainer != null) sequence.Insert(0f, _deactivateContainer.FadeTween(1f, ZoomTime).Ease(Ease.OutCubic));
        if (_rollBG != null) sequence.Insert(0f, _rollBG.FadeTween(0f, ZoomTime / 2f));
        // Appended, so it runs after the longest tween inserted above, at 0.35 s when all parts
        // are assigned. The fade left the background at alpha 0, so the colour saved in OnCreate
        // is restored for the next spin.
        sequence.AppendCallback(() =>
        {
            _rollContainer?.SetActive(false);
            if (_rollBG != null) _rollBG.color = _rollBgColorDefault;
        });
    }
}
