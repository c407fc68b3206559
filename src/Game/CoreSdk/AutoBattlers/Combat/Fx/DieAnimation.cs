using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Animations;

namespace CoreSdk.AutoBattlers.Combat.Fx;

/// <summary>Plays an animation of the fighter when it dies.</summary>
public class DieAnimation : CharacterDieFx
{
    [Authored] internal AnimationApplier? _animation;

    protected override void OnDie()
    {
        if (_animation.IsAlive()) _animation!.Apply();
    }
}
