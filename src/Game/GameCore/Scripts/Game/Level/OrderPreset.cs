using Engine.Core;

namespace GameCore.Scripts.Game.Level;

/// <summary>One order of a set: fish of the player's level plus <see cref="levelDelta"/>, an amount drawn from the range.</summary>
public class OrderPreset
{
    public int levelDelta;

    /// <summary>The amount is drawn from min(x, y) to max(x, y), both included; the level timer counts the larger.</summary>
    public Int2 amountRange;

    // read from level files
    OrderPreset() { }

    public OrderPreset(int levelDelta, Int2 amountRange)
    {
        this.levelDelta = levelDelta;
        this.amountRange = amountRange;
    }

    public OrderPreset(int levelDelta, int amount) : this(levelDelta, new Int2(amount, amount)) { }
}
