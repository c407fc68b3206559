using Engine.Assets;
using Tarvel.Idle;

namespace GameCore.Scripts.Game.Player;

/// <summary>The player's stats as the editor keeps them; the movement, eat and level assets hold the live values.</summary>
public class PlayerStatsConfig : ConfigAsset
{
    public MovementConfiguration? movementConfig;
    public float attackRange;
    public float maxAttackRange;
}
