using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Modules;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Player;

/// <summary>A moment of safety after each hit: the player takes no damage for 1.5 s of game time after a hit on its health or shield.</summary>
public class PlayerDamageBlocker : CombatCharacterComponent
{
    public const float BlockDuration = 1.5f;

    ISignalCallback? _damageListener;
    ISignalCallback? _shieldListener;
    DamageModule? _blocked;
    readonly Action<DamageInfo> _onApplyDamage;
    readonly Action<float> _onShieldDamage;

    public PlayerDamageBlocker()
    {
        _onApplyDamage = _ => Block();
        _onShieldDamage = _ => Block();
    }

    protected override void OnEnable()
    {
        var fighter = character;
        if (fighter == null) return;
        _blocked = fighter.damageModule;
        _damageListener = _blocked.onApplyDamage.On(_onApplyDamage);
        if (_blocked.haveShieldModule && _blocked.shieldModule != null) _shieldListener = _blocked.shieldModule.onDamage.On(_onShieldDamage);
    }

    protected override void OnDisable()
    {
        _damageListener?.Off();
        _shieldListener?.Off();
        _damageListener = _shieldListener = null;
    }

    void Block() => _blocked?.damageBlocker.buffModule.ApplyBuff(this, BlockDuration, this);
}
