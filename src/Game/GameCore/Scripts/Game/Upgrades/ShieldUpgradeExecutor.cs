using System.Globalization;
using Engine.Assets;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>
/// Raises the shield by a fixed amount: what the shield is missing is refilled first, the rest widens its maximum, so
/// the amount always rises by the whole of it.
/// </summary>
public class ShieldUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal float _shieldHpAmount = 1f;

    public override FloatModifier? modifier => new(_shieldHpAmount, NumericAction.Add);

    public override void Execute(object sender)
    {
        var shield = playerView?.damageModule.shieldModule;
        if (shield == null) return;
        float amount = _shieldHpAmount;
        float fill = MathF.Min(amount, shield.maxHealthAmount - shield.amount);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "heal:{0}, add:{1}", fill, amount - fill), this);
        if (fill < amount)
        {
            shield.maxHealthModifier.AddModifier(sender, new FloatModifier(amount - fill, NumericAction.Add), "", false);
            fill = amount;
        }
        if (fill > 0f) shield.Heal(fill);
    }
}
