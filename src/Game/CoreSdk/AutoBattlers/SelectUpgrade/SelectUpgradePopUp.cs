using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Currencies.Views.Displays;
using Tarvel.Core.Signals;
using Tarvel.Core.UI.Popups;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>
/// The level-up perk roll: the title and the cards zoom in, one rarity is rolled for the row, every reel spins onto a
/// distinct card of it and the reels stop left to right; the first card tapped is taken and the popup hides. The
/// skip button stops every reel at once. All of it runs on real time.
/// </summary>
public partial class SelectUpgradePopUp : TypePopup
{
    public const float ZoomTime = 0.35f;

    [Authored] internal RewardSelector? _raritySelector;
    [Authored] internal SceneTransform? _title;
    [Authored] internal SceneTransform? _select;
    [Authored] internal Button? _skipButton;
    [Authored] internal Button? _rerollButton;
    [Authored] internal List<SelectableUpgradeView> _upgradeViews = new();
    [Authored] internal float _slowDownTime = 0.5f;
    [Authored] internal float _stopRollsInterval = 0.5f;
    [Inject(optional: true)] internal SoftCurrencyDisplay? currencyDisplay;
    bool _selectionEnded;
    bool _filled;
    int _endedReels;
    readonly Action _onSkip;
    readonly Action<SelectableUpgradeView, SelectableUpgradeConfig> _onViewSelect;

    public SelectUpgradePopUp()
    {
        _onSkip = () => OnRotationEnded(true);
        _onViewSelect = OnViewSelect;
    }

    public TheSignal<SelectableUpgradeConfig> onSelect { get; } = new();
    public TheSignal<SelectableUpgradeView, SelectableUpgradeConfig> onSelectView { get; } = new();

    public IReadOnlyList<SelectableUpgradeView> upgradeViews => _upgradeViews;
    public RewardSelector? raritySelector => _raritySelector;
    public Button? skipButton => _skipButton;
    public bool selectionEnded => _selectionEnded;

    /// <summary>The rarity of the running or last spin.</summary>
    public Rarity rolledRarity { get; private set; }

    /// <summary>True from the start of a spin until its reels have all stopped or been skipped.</summary>
    public bool isSpinning { get; private set; }

    /// <summary>True once the cards can be tapped.</summary>
    public bool isSettled { get; private set; }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        StartRotate();
    }

    protected override void OnHideComplete()
    {
        base.OnHideComplete();
        currencyDisplay?.ReturnSortOrder(this);
    }

    /// <summary>Starts a spin: the zoom-in, then the reels.</summary>
    public void StartRotate()
    {
        FillReels();
        currencyDisplay?.ReturnSortOrder(this);
        SetSkipVisible(false);
        isSettled = false;
        isSpinning = true;
        var tweens = TweenSystem.Of(app);
        tweens.Kill(_upgradeViews);
        var sequence = tweens.Sequence().Id(_upgradeViews).Link(sceneObject).Unscaled().AppendCallback(() =>
        {
            Zero(_title);
            Zero(_select);
            foreach (var view in _upgradeViews)
            {
                Zero(view.transform);
                view.SetPreRotate();
            }
            _rerollButton?.sceneObject.SetActive(false);
        });
        if (_title != null) sequence.Append(_title.ScaleTween(Float3.One, ZoomTime).Ease(Ease.OutBack));
        if (_select != null) sequence.Append(_select.ScaleTween(Float3.One, ZoomTime).Ease(Ease.OutBack));
        bool first = true;
        foreach (var view in _upgradeViews)
        {
            var zoom = view.transform.ScaleTween(Float3.One, ZoomTime).Ease(Ease.OutBack);
            if (first) sequence.Append(zoom);
            else sequence.Join(zoom);
            first = false;
        }
        sequence.AppendCallback(Rotate);
    }

    static void Zero(SceneTransform? t)
    {
        if (t != null) t.localScale = Float3.Zero;
    }

    /// <summary>Gives every reel slot a card from the whole list, once.</summary>
    void FillReels()
    {
        if (_filled) return;
        _filled = true;
        var group = SelectUpgradeSettings.data?.selectableUpgradeConfigsGroup;
        var cards = group != null ? new List<SelectableUpgradeConfig>(group.items) : new List<SelectableUpgradeConfig>();
        foreach (var view in _upgradeViews) view.SpawnItems(cards);
    }

    void Rotate()
    {
        _selectionEnded = false;
        foreach (var view in _upgradeViews) view.onSelect.Off(_onViewSelect);
        _endedReels = 0;
        var selector = _raritySelector;
        selector?.ResetRandom();
        rolledRarity = selector?.GetRandomRarity() ?? Rarity.Fine;
        float time = selector?.GetRotationTime(rolledRarity) ?? 0.75f;
        SetSkipVisible(true);
        _skipButton?.onClick.AddListener(_onSkip);
        int count = _upgradeViews.Count;
        for (int i = 0; i < count; i++)
        {
            var view = _upgradeViews[i];
            var card = selector?.GetRewardOrFallback(rolledRarity);
            view.RotateToConfig(card, time + _stopRollsInterval * i, _slowDownTime, OnReelEnded);
            view.onSelect.On(_onViewSelect);
        }
        if (count == 0) OnRotationEnded(false);
    }

    void OnReelEnded()
    {
        _endedReels++;
        if (isSpinning && _endedReels == _upgradeViews.Count) OnRotationEnded(false);
    }

    /// <summary>The reels have stopped (or were skipped): the cards become tappable.</summary>
    public void OnRotationEnded(bool skip)
    {
        if (!isSpinning) return;
        isSpinning = false;
        isSettled = true;
        SetSkipVisible(false);
        _skipButton?.onClick.RemoveListener(_onSkip);
        foreach (var view in _upgradeViews) view.OnRotationEnded(skip);
        currencyDisplay?.OverrideSortOrder(this);
    }

    void SetSkipVisible(bool visible) => _skipButton?.sceneObject.SetActive(visible);

    void OnViewSelect(SelectableUpgradeView view, SelectableUpgradeConfig card)
    {
        if (_selectionEnded) return;
        _selectionEnded = true;
        _raritySelector?.Select(card);
        onSelect.Dispatch(card);
        onSelectView.Dispatch(view, card);
        Hide();
    }
}
