using Engine.Core;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>A hand-made group of predefined boosters, shown together; it is complete once every one was picked up.</summary>
public class BoosterPreset : Behaviour
{
    List<BoosterItem>? _items;
    readonly List<BoosterItem> _activeBoosters = new();
    readonly Action<BoosterItem> _onItemClaim;

    public BoosterPreset() => _onItemClaim = OnItemClaim;

    /// <summary>Raised for each booster picked up in the current showing.</summary>
    public TheSignal<BoosterItem> onBoosterClaim { get; } = new();

    /// <summary>Raised when the last booster of the showing was picked up.</summary>
    public TheSignal<BoosterPreset> onComplete { get; } = new();

    /// <summary>The boosters under the group, inactive ones included, gathered on first use.</summary>
    public IReadOnlyList<BoosterItem> items => _items ??= sceneObject.GetComponentsInChildren<BoosterItem>(includeInactive: true);

    /// <summary>The boosters not yet picked up in the current showing.</summary>
    public IReadOnlyList<BoosterItem> activeBoosters => _activeBoosters;

    protected override void OnEnable()
    {
        _activeBoosters.Clear();
        foreach (var item in items)
        {
            _activeBoosters.Add(item);
            item.onClaim.On(_onItemClaim);
        }
    }

    protected override void OnDisable()
    {
        foreach (var item in items) item.onClaim.Off(_onItemClaim);
    }

    void OnItemClaim(BoosterItem item)
    {
        onBoosterClaim.Dispatch(item);
        item.onClaim.Off(_onItemClaim);
        _activeBoosters.Remove(item);
        if (_activeBoosters.Count == 0) onComplete.Dispatch(this);
    }
}
