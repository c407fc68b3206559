using Tarvel.Core.Currencies.Misc;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>The fly-in the chosen perk's icon takes from its card to the player.</summary>
public class PerkFlyInAnimation : FlyInAnimation
{
}
