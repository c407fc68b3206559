/*
 * Adds its modifier to the ring rotator's speed, or does nothing when module or rotator is null.
 */
namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>A faster-spinning ring.</summary>
public class SummonAngularSpeedLevelModifier : FloatSummonLevelModifier
{
    protected override void ApplyModifier(FloatModifier modifier) => summonsModule?.rotator?.rotateSpeed.AddModifier(this, modifier, "null");
}
