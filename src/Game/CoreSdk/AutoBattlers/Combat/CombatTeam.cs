/*
 * Names a fighter's side; a team left unset reads Ally.
 */
namespace CoreSdk.AutoBattlers.Combat;

public enum CombatTeam
{
    Ally = 0,
    Enemy = 1,
    Neutral = 2,
}
