using System.Runtime.CompilerServices;
using CoreSdk.Core.Utilities.Modifiers;
using Engine.Assets;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>
/// A burst and a lasting gain of swimming speed: a timed buff for the sender (a repeat while it runs only restarts
/// its time), then the same modifier for good. Every pick stacks.
/// </summary>
public class SpeedUpgradeExecutor : PlayerViewUpgrade
{
    public const string PerksId = "Preks";

    [Authored] internal FloatModifier? _modifier;
    [Authored] internal float _shorStorongBuffDuration = 3f;

    // A buff takes every entry of its holder with it when it ends, so it is held by a stand-in of the sender
    // rather than by the sender, whose lasting entries must stay.
    readonly ConditionalWeakTable<object, BuffHolder> _holders = new();

    public override FloatModifier? modifier => _modifier;

    public override void Execute(object sender)
    {
        var speed = playerView?.movement?.speed;
        if (speed == null || _modifier is null) return;
        var holder = _holders.GetOrCreateValue(sender);
        if (holder.buff is { completed: false, disposed: false } running) running.UpdateDuration(_shorStorongBuffDuration);
        else holder.buff = speed.buffModule.ApplyBuff(holder, _shorStorongBuffDuration, _modifier);
        speed.AddModifier(sender, _modifier, PerksId, false);
    }

    sealed class BuffHolder
    {
        public BuffModel<ValueModifier<float>>? buff;
    }
}
