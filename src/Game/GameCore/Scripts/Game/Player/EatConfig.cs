using CoreSdk.Core.Utilities.Serializable;
using Engine.Assets;
using Tarvel.Core.Animations.Configs;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// The eat loop's timings and effects: the attack cool-down, the length of the fail and hit animations, the pull into
/// the mouth and the shrink of a swallowed fish, the punches, buffs and the fail message. Every delay is in seconds
/// of game time. Some entries are kept for the designer and drive nothing.
/// </summary>
public class EatConfig : ConfigAsset
{
    /// <summary>Start value of the player's attack cool-down.</summary>
    public float attackCooldown = 3f;
    /// <summary>Length of the fail animation before the loop goes on.</summary>
    public float onFailAttackDelay = 0.5f;
    public float failAttackDamageBlockDuration = 1.5f;
    public PunchConfig? failAttackPunch;
    public ForceConfig? failAttackForce;
    /// <summary>What the player is told when it tries a fish too big for it.</summary>
    public string failAttackMessage = "";
    /// <summary>World offset of the fail and crit messages from where they are shown.</summary>
    public Float3 messageDelta;
    /// <summary>Length of the hit animation before the loop goes on.</summary>
    public float nextAttackDelay = 0.25f;
    public float nextTargetDelay = 0.25f;
    public PunchConfig? damagePunchConfig;
    /// <summary>Timed speed change of a bitten fish.</summary>
    public ValueBuffData? targetDamageSpeedBuff;
    /// <summary>Timed speed change of the player when a swallow starts.</summary>
    public ValueBuffData? playerEatBuff;
    /// <summary>Duration and ease of the pull into the mouth.</summary>
    public MoveConfig? moveToMouthConfig;
    /// <summary>Punch when the fish reaches the mouth.</summary>
    public PunchConfig? eatPunchConfig;
    /// <summary>Pause before the pull into the mouth.</summary>
    public float startEatDelay = 0.05f;
    /// <summary>Pause in the mouth before the fish shrinks.</summary>
    public float eatDelay = 0.15f;
    public float eatingScaleDownDuration = 0.25f;
    public ScaleConfig? targetOnEatZoomOutConfig;
    public float disableDelay = 0.5f;
}
