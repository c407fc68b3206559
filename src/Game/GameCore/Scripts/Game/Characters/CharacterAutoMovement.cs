using CoreSdk.AutoBattlers.Navigation;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// Makes a fish wander: whenever its agent stops or nears its target, a new target is drawn inside
/// <see cref="_range"/> of its spawn point (or of where it is) and moved onto walkable water. It can also send the
/// fish straight away from the player.
/// </summary>
public class CharacterAutoMovement : Behaviour
{
    [Authored] internal bool _inRange = true;
    [Authored] internal float _range = 5f;
    [Authored] internal NavAgent? _agent;
    [Authored] internal float _distanceToNextPoint = 0.5f;
    CharacterView? _characterView;

    /// <summary>While any holder is in, the fish picks no wander targets.</summary>
    public Blocker autoMoveBlocker { get; } = new();

    /// <summary>The wander radius, which is also how far the fish flees.</summary>
    public float range => _range;

    public NavAgent? agent => _agent;

    CharacterView? characterView
    {
        get
        {
            if (!_characterView.IsAlive()) _characterView = GetComponentInParent<CharacterView>(includeInactive: true);
            return _characterView;
        }
    }

    protected override void OnStart() => PickTarget();

    protected override void OnUpdate()
    {
        if (autoMoveBlocker.isBlocked || !_agent.IsAlive() || !_agent!.hasBody) return;
        var body = _agent.body;
        if (body.isStopped || body.remainingDistance <= _distanceToNextPoint) PickTarget();
    }

    void PickTarget()
    {
        if (!_agent.IsAlive()) return;
        var view = characterView;
        var centre = _inRange && view != null ? view.spawnPoint : (view != null ? view.transform.position : transform.position);
        var offset = Random.insideUnitCircle * _range;
        var wanted = centre + new Float3(offset.X, 0f, offset.Y);
        _agent!.SetDestination(new BFSNodeFinder(wanted, NavSystem.Of(app).graph).GetNearestWalkableNode());
    }

    /// <summary>Sends the agent straight to the point <see cref="range"/> away from the player; nothing without a player.</summary>
    public void MoveOppositeToPlayer()
    {
        var player = characterView?.modules?.GetModule<PlayerView>();
        if (player == null || !_agent.IsAlive()) return;
        var from = _agent!.transform.position;
        var toPlayer = player.transform.position - from;
        float distance = toPlayer.Length();
        var away = distance > 1e-5f ? toPlayer / distance : Float3.Zero;
        _agent.SetDestination(from - away * _range);
    }

    protected override void OnDestroy() => autoMoveBlocker.Dispose();
}
