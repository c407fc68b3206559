/*
 * Adds the authored modifier to the summons module's damage, or does nothing without that module.
 */
namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>Harder companion bites.</summary>
public class DamageSummonLevelModifier : FloatSummonLevelModifier
{
    protected override void ApplyModifier(FloatModifier modifier) => summonsModule?.damage.AddModifier(this, modifier, "null");
}
