/*
 * Runs a subclass's OnDie through the health module's onDie signal, joined on enable and left on
 * disable.
 */
using Tarvel.Core.Signals;

namespace CoreSdk.AutoBattlers.Combat.Fx;

/// <summary>A death effect: runs when its fighter dies while it is enabled.</summary>
public abstract class CharacterDieFx : CombatCharacterComponent
{
    TheSignal? _listened;
    readonly Action _onDie;

    protected CharacterDieFx() => _onDie = OnDie;

    protected override void OnEnable()
    {
        var fighter = character;
        if (fighter == null) return;
        _listened = fighter.healthModule.onDie;
        _listened.On(_onDie);
    }

    /// <summary>
    /// An override must call base, or the handler stays subscribed after disabling.
    /// </summary>
    protected override void OnDisable()
    {
        _listened?.Off(_onDie);
        _listened = null;
    }

    protected abstract void OnDie();
}
