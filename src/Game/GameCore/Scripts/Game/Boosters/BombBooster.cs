using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Cameras;
using Engine.Core;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations.Configs;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>
/// A sea mine: touching it costs the player half its maximum health (through its own damage module, so shields and
/// evasion count), throws it away from the mine and shakes the camera.
/// </summary>
public class BombBooster : PredefinedBooster
{
    [Authored] internal ForceConfig? _force;

    public ForceConfig? force => _force;

    protected override IUpgradeExecutor GetExecutor() => new DelegateExecutor(_ => Explode());

    void Explode()
    {
        var player = modules?.GetModule<PlayerView>();
        if (player == null) return;
        // the player is named as its own dealer, so no damage is returned to anyone
        player.damageModule.TryDamage(player, player.healthModule.maxHealthAmount * 0.5f);
        if (_force != null) player.modules?.GetModule<ForceModule>()?.ApplyForce(transform, _force);
        Shake();
    }

    /// <summary>The player camera's shake alone.</summary>
    public void Shake()
    {
        var camera = modules?.GetModule<PlayerView>()?.playerCamera;
        if (!camera.IsAlive()) return;
        camera!.GetComponent<ImpulseSource>()?.Generate();
    }
}
