using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Physics;
using Tarvel.Idle.SizeModules;

namespace GameCore.Scripts.Game.Player;

/// <summary>The reach of the player's bite: the eat trigger's radius, which attack-range upgrades widen (modifier id "Perks").</summary>
public class PlayerEatSensor : SphereColliderSizeModule, ILocalModule, ILocalContainerUser
{
    public const string PerksId = "Perks";

    SphereCollider? _collider;

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    /// <summary>The sphere on the eat module's object; looked up once.</summary>
    public override SphereCollider? targetCollider
    {
        get
        {
            if (_collider.IsAlive()) return _collider;
            var eat = modules?.GetModule<PlayerEatModule>();
            _collider = eat != null ? eat.GetComponent<SphereCollider>() : GetComponent<SphereCollider>();
            return _collider;
        }
    }
}
