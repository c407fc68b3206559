using CoreSdk.AutoBattlers.Modules;
using Engine.Assets;
using Engine.Core;

namespace CoreSdk.AutoBattlers.Combat;

/// <summary>The root of one fighter: its body, model, team and the damage and health modules beside it.</summary>
public class CombatCharacter : Behaviour
{
    [Authored] internal SceneTransform? _body;
    [Authored] internal SceneObject? _model;
    [Authored] internal CombatTeam _combatTeam;
    [Authored] internal DamageModule? _damageModule;
    [Authored] internal HealthModule? _healthModule;

    public SceneTransform? body => _body;
    public SceneObject? model => _model;
    public CombatTeam team => _combatTeam;

    public DamageModule damageModule => _damageModule ?? throw Missing(nameof(DamageModule));
    public HealthModule healthModule => _healthModule ?? throw Missing(nameof(HealthModule));

    public virtual bool isDead => healthModule.isDead;

    /// <summary>Straight to health: no blocker, shield, modifier or evasion is asked.</summary>
    public virtual void DealPureDamage(float amount) => healthModule.Damage(amount);

    InvalidOperationException Missing(string module)
        => new($"The fighter {sceneObject.name} has no {module} set.");
}
