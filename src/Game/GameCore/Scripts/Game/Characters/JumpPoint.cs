using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Extentions;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// A pad that throws the player's fish onto the nearest of its destinations when the fish swims onto it. The pad
/// at the other end is shut while the fish is in the air and for <see cref="LandingBlockTime"/> seconds after it
/// lands, so that the fish cannot bounce straight back; a puff plays where it lands.
/// </summary>
public class JumpPoint : Behaviour, ITriggerListener
{
    /// <summary>Seconds of game time the far pad stays shut after the landing.</summary>
    public const float LandingBlockTime = 1f;

    [Authored] internal List<SceneTransform> _destinationPoints = new();
    [Authored] internal JumpPoint? _oppositeJumpPoint;
    [Authored] internal ParticleSystem? _particle;
    bool _isJumping;
    readonly List<SceneTransform> _destinations = new();

    public IReadOnlyList<SceneTransform> destinationPoints => _destinationPoints;
    public JumpPoint? oppositeJumpPoint => _oppositeJumpPoint;

    /// <summary>While any holder is in, the pad throws nobody.</summary>
    public Blocker jumpBlocker { get; } = new();

    /// <summary>True from a throw until the fish has landed or left the pad.</summary>
    public bool isJumping => _isJumping;

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        var player = other.sceneObject.GetComponent<PlayerView>();
        if (player == null || jumpBlocker.isBlocked || _isJumping) return;
        // a fish already in the air (passing over the pad) is not thrown, and its landing must not be waited for
        var jumps = player.modules?.GetModule<JumpModule>();
        if (jumps == null || jumps.isJumping) return;
        var destination = Nearest(player.transform);
        if (destination == null) return;

        var opposite = _oppositeJumpPoint;
        if (opposite.IsAlive()) opposite!.jumpBlocker.Add(this);
        _isJumping = true;
        jumps.Jump(destination, () => OnLanded(player, destination));
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.sceneObject.GetComponent<PlayerView>() != null) _isJumping = false;
    }

    /// <summary>The destination nearest the fish, the earlier of equally near ones; none when the pad has none.</summary>
    SceneTransform? Nearest(SceneTransform from)
    {
        _destinations.Clear();
        foreach (var point in _destinationPoints)
            if (point.IsAlive()) _destinations.Add(point);
        if (_destinations.Count == 0) return null;
        var nearest = from.GetNearestPoint(_destinations);
        _destinations.Clear();
        return nearest;
    }

    void OnLanded(PlayerView player, SceneTransform destination)
    {
        if (!this.IsAlive()) return;
        var opposite = _oppositeJumpPoint;
        if (opposite.IsAlive())
        {
            opposite!.jumpBlocker.buffModule.ApplyBuff(player, LandingBlockTime, player);
            opposite.jumpBlocker.Remove(this);
        }
        _isJumping = false;
        if (_particle.IsAlive() && destination.IsAlive())
        {
            _particle!.transform.position = destination.position;
            _particle.Play();
        }
    }

    protected override void OnDestroy() => jumpBlocker.Dispose();
}
