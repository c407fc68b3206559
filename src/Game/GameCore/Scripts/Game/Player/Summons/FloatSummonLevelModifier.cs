using Engine.Assets;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>
/// Puts one modifier on a summons stat, keyed by this component with the id "null": raising its level again replaces
/// the component's earlier entry, while other levels' entries stay.
/// </summary>
public abstract class FloatSummonLevelModifier : SummonLevelModifier
{
    [Authored] internal FloatModifier _modifier = new(0f, NumericAction.None);

    public FloatModifier modifier => _modifier;

    protected override void OnLevelUp() => ApplyModifier(_modifier);

    protected abstract void ApplyModifier(FloatModifier modifier);
}
