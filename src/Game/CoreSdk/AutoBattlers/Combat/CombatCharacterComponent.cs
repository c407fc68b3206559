using Engine.Assets;
using Engine.Core;

namespace CoreSdk.AutoBattlers.Combat;

/// <summary>A part of one fighter; it finds its <see cref="CombatCharacter"/> on its own object or above it.</summary>
public abstract class CombatCharacterComponent : Behaviour
{
    [Authored] internal CombatCharacter? _character;

    /// <summary>
    /// The set fighter, else the first one found on this object and its parents (inactive ones included), kept
    /// once found. Null when there is none.
    /// </summary>
    public CombatCharacter? character
    {
        get
        {
            if (!_character.IsAlive()) _character = GetComponentInParent<CombatCharacter>(includeInactive: true);
            return _character;
        }
    }
}
