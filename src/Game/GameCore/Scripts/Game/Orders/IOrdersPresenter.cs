using GameCore.Scripts.Game.Characters;

namespace GameCore.Scripts.Game.Orders;

/// <summary>
/// Where swallowed fish are counted: the orders manager hands every fish the player swallows to each registered
/// presenter, which matches it by level against the running set and counts it on the order.
/// </summary>
public interface IOrdersPresenter
{
    void AddProgress(CharacterView view, int amount);
}
