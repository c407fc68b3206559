using GameCore.Scripts.Game.Characters;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Orders;

/// <summary>
/// One order of the running set: eat <see cref="targetAmount"/> fish of the target's level. Fish on their way to the
/// order card are held in <see cref="cashedProgress"/> and already count as done for <see cref="completed"/>.
/// </summary>
public class OrderModel
{
    public OrderModel(CharacterConfig target, int targetAmount)
    {
        ArgumentNullException.ThrowIfNull(target);
        this.target = target;
        this.targetAmount = targetAmount;
    }

    /// <summary>The fish to eat; its level is what a swallowed fish is matched by.</summary>
    public CharacterConfig target { get; }

    public int targetAmount { get; }

    /// <summary>Swallowed fish reserved for this order and still flying to its card, not yet counted.</summary>
    public int cashedProgress { get; set; }

    /// <summary>Counted fish, from 0 to <see cref="targetAmount"/>.</summary>
    public int progressAmount { get; private set; }

    public TheSignal<OrderModel> onChange { get; } = new();

    /// <summary>Raised once, when the counted fish reach the target.</summary>
    public TheSignal<OrderModel> onComplete { get; } = new();

    /// <summary>Counted and reserved fish together reach the target.</summary>
    public bool completed => cashedProgress + progressAmount >= targetAmount;

    /// <summary>Counts landed fish, never past the target; a complete order, or nothing to count, changes nothing.</summary>
    public void AddProgress(int amount)
    {
        if (amount <= 0 || progressAmount >= targetAmount) return;
        progressAmount = Math.Min(targetAmount, progressAmount + amount);
        onChange.Dispatch(this);
        if (progressAmount >= targetAmount) onComplete.Dispatch(this);
    }

    public override string ToString() => $"{target.id} (level {target.level}) {progressAmount}+{cashedProgress}/{targetAmount}";
}
