using Engine.Assets;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// Makes a fish the player may eat flee when the player bites a fish within <see cref="_scareDistance"/> of it
/// (itself included): it stops wandering, speeds up and swims straight away from the player.
/// </summary>
public class CharacterScareMovement : EatAutoMovementOverride
{
    [Authored] internal float _scareDistance;

    public float scareDistance => _scareDistance;

    protected override void OnEat(CharacterView view)
    {
        var self = characterView;
        var eat = eatModule;
        if (self == null || eat == null || !eat.CanDealDamage(self)) return;
        if (Float3.DistanceSquared(view.transform.position, self.transform.position) > _scareDistance * _scareDistance) return;
        ApplyModifiers();
        self.autoMovement?.MoveOppositeToPlayer();
    }
}
