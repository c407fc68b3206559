using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Physics;
using Tarvel.Idle.SizeModules;

namespace GameCore.Scripts.Game.Player;

/// <summary>Sizes the capsule on the player's own object, its body, with the player's level.</summary>
public class PlayerLevelColliderSizeModule : CapsuleColliderSizeModule, ILocalModuleUser<PlayerView>
{
    CapsuleCollider? _capsuleCollider;

    public PlayerView? upgradeManager { get; set; }

    /// <summary>The capsule on the player view's object, looked up once.</summary>
    public override CapsuleCollider? targetCollider
    {
        get
        {
            if (_capsuleCollider.IsAlive()) return _capsuleCollider;
            _capsuleCollider = upgradeManager?.GetComponent<CapsuleCollider>();
            return _capsuleCollider;
        }
    }
}
