using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Animations;

namespace CoreSdk.AutoBattlers.Combat.Fx;

/// <summary>Plays an animation of the fighter on every hit.</summary>
public class TakeDamageAnimation : TakeDamageFx
{
    [Authored] internal AnimationApplier? _animation;

    protected override void OnApplyDamage(DamageInfo damage)
    {
        if (_animation.IsAlive()) _animation!.Apply();
    }
}
