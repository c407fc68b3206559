using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Signals;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>One card of the roll: its reel while it spins, then the perk's icon and description, tapped through its button.</summary>
public class SelectableUpgradeView : Behaviour
{
    [Authored] internal Image? _icon;
    [Authored] internal Label? _description;
    [Authored] internal Button? _button;
    [Authored] internal SelectableUpgradeViewRotator? _selectableUpgradeViewRotator;
    internal SelectableUpgradeConfig? _config;
    readonly Action _onClick;

    public SelectableUpgradeView() => _onClick = Click;

    public TheSignal<SelectableUpgradeView, SelectableUpgradeConfig> onSelect { get; } = new();

    public SelectableUpgradeConfig? config => _config;
    public Button? button => _button;
    public Label? description => _description;
    public SelectableUpgradeViewRotator? rotator => _selectableUpgradeViewRotator;

    protected override void OnCreate() => _button?.onClick.AddListener(_onClick);

    protected override void OnDestroy() => _button?.onClick.RemoveListener(_onClick);

    /// <summary>Fills every slot of the reel with a card drawn from the whole list.</summary>
    public void SpawnItems(IList<SelectableUpgradeConfig> cards)
    {
        var reel = _selectableUpgradeViewRotator?.reel;
        if (reel == null || cards.Count == 0) return;
        foreach (var slot in reel.slotPoints)
        {
            var card = cards[Random.Range(0, cards.Count)];
            slot.SetConfig(card, card.icon);
        }
    }

    public void SetPreRotate()
    {
        if (_button != null) _button.interactable = false;
        _selectableUpgradeViewRotator?.SetPreRotate();
    }

    public void SetConfig(SelectableUpgradeConfig? card)
    {
        _config = card;
        if (_icon != null)
        {
            _icon.sprite = card?.icon;
            _icon.enabled = card?.icon != null;
        }
        if (_description != null) _description.text = card?.GetDescription() ?? "";
    }

    /// <summary>Shows the card and spins the reel onto it, revealing its rarity on the way.</summary>
    public void RotateToConfig(SelectableUpgradeConfig? card, float duration, float slowDownDuration, Action? onEnd)
    {
        SetConfig(card);
        if (_selectableUpgradeViewRotator == null) onEnd?.Invoke();
        else _selectableUpgradeViewRotator.RotateToConfig(card, duration, slowDownDuration, onEnd);
    }

    /// <summary>The card settles: interactable, content shown (at once with skip, else faded in).</summary>
    public void OnRotationEnded(bool skip)
    {
        // a slot with no card stays dead: there is nothing to pick
        if (_button != null) _button.interactable = _config != null;
        _selectableUpgradeViewRotator?.OnRotationEnded(skip);
    }

    /// <summary>The button's click: tells the popup which card was tapped.</summary>
    public void Click()
    {
        if (_config != null) onSelect.Dispatch(this, _config);
    }
}
