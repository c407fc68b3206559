using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using Engine.Physics;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Pool;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>
/// A pick-up in the sea: when the player's fish swims into its trigger it is claimed once, its graphics burst and
/// its effect runs with the item as sender. Dropped items come from the booster spawner's pool; predefined ones
/// stand in presets.
/// </summary>
public class BoosterItem : Behaviour, IPoolItem<BoosterItem>, ITriggerListener
{
    IUpgradeExecutor? _executor;
    BoosterGraphics? _graphics;
    Collider? _collider;
    bool _reportedNoExecutor;

    /// <summary>True from the claim until the item is made ready again; a claimed item ignores the player.</summary>
    public bool claimed { get; set; }

    /// <summary>Raised after the effect ran, with the item.</summary>
    public TheSignal<BoosterItem> onClaim { get; } = new();

    public IPool<BoosterItem>? pool { get; set; }
    public bool isTook { get; set; }

    public IUpgradeExecutor? executor => _executor;
    public BoosterGraphics? graphics => _graphics;

    /// <summary>The trigger on the item's own object, looked up on first use.</summary>
    public Collider? itemCollider => _collider.IsAlive() ? _collider : _collider = GetComponent<Collider>();

    public void TakeItem() { }

    /// <summary>A returned item forgets its effect and its graphics.</summary>
    public void ReturnItem()
    {
        _executor = null;
        _graphics = null;
    }

    protected override void OnEnable() => claimed = false;

    protected override void OnDisable() => claimed = true;

    /// <summary>Keeps the graphics and makes them ready; the trigger stays off until <see cref="SetReady"/>.</summary>
    public BoosterItem Initialize(BoosterGraphics? graphics)
    {
        _graphics = graphics;
        if (graphics.IsAlive()) graphics!.SetReady();
        SetColliderEnabled(false);
        return this;
    }

    public BoosterItem Initialize(BoosterGraphics? graphics, IUpgradeExecutor? executor)
    {
        Initialize(graphics);
        _executor = executor;
        return this;
    }

    public BoosterItem SetExecutor(IUpgradeExecutor? executor)
    {
        _executor = executor;
        return this;
    }

    /// <summary>Trigger on and not claimed: the player can take it from the next physics step.</summary>
    public void SetReady()
    {
        SetColliderEnabled(true);
        claimed = false;
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (claimed) return;
        if (other.sceneObject.GetComponent<PlayerTarget>() == null) return;
        Claim();
    }

    /// <summary>Takes the booster: the graphics burst, the effect runs with the item as sender, then <see cref="onClaim"/>. A second claim is ignored.</summary>
    public void Claim()
    {
        if (claimed) return;
        claimed = true;
        if (_graphics.IsAlive()) _graphics!.PlayClaim();
        if (_executor != null) _executor.Execute(this);
        else if (!_reportedNoExecutor)
        {
            _reportedNoExecutor = true;
            Log.Warning($"The booster {name} was picked up without an effect to run.", this);
        }
        onClaim.Dispatch(this);
    }

    protected void SetColliderEnabled(bool value)
    {
        var c = itemCollider;
        if (c != null) c.enabled = value;
    }
}
