using CoreSdk.AutoBattlers.Combat;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// Listens to the hits the player takes while enabled. Hits do not knock the fish back: the handler is left empty,
/// and <see cref="_force"/> is kept for the designers.
/// </summary>
public class PlayerDamageForce : Behaviour, ILocalContainerUser
{
    [Authored] internal ForceConfig? _force;
    ISignalCallback? _listener;

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    public ForceConfig? force => _force;

    protected override void OnEnable()
    {
        var damageModule = modules?.GetModule<PlayerView>()?._damageModule;
        if (damageModule != null) _listener = damageModule.onApplyDamage.On(OnApplyDamage);
    }

    protected override void OnDisable()
    {
        _listener?.Off();
        _listener = null;
    }

    void OnApplyDamage(DamageInfo info) { }
}
