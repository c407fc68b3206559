/*
 * Adds its modifier to the summons module's radius, which the ring's scale eases to.
 */
namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>A wider ring.</summary>
public class RadiusSummonLevelModifier : FloatSummonLevelModifier
{
    protected override void ApplyModifier(FloatModifier modifier) => summonsModule?.radius.AddModifier(this, modifier, "null");
}
