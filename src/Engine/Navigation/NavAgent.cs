using Engine.Assets;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// Moves its object over the application's graph toward a destination, once a frame after the updates, on the
/// horizontal plane at the object's own height, and turns its yaw toward the way it swims.
/// A disabled agent neither moves nor writes its transform; it keeps its destination and body.
/// When code moves the transform, or the agent is enabled again, it restarts from the transform's position with its
/// route cleared, so the remaining distance reads 0.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    NavLocomotion _locomotion;
    bool _hasOwnLocomotion;
    NavBody _body;
    Float3 _destination;
    bool _planOnEnable;
    Float3 _lastPosition;
    int _lastVersion = -1;
    NavSystem? _system;

    internal int slot = -1;

    /// <summary>The authored travel values, used until the agent's own record is written.</summary>
    [field: Authored] public NavLocomotion defaultLocomotion { get; set; } = NavLocomotion.standard;

    /// <summary>The agent's own travel values, or the default while none were written.</summary>
    public NavLocomotion locomotion
    {
        get => _hasOwnLocomotion ? _locomotion : defaultLocomotion;
        set
        {
            _locomotion = value;
            _hasOwnLocomotion = true;
        }
    }

    /// <summary>Radius the agent keeps from other agents and avoidance shapes.</summary>
    [field: Authored] public float radius { get; set; } = 0.5f;

    /// <summary>An agent always has a body, from its creation on.</summary>
    public bool hasBody => true;

    /// <summary>A zero body to install where none is set.</summary>
    public NavBody defaultBody => default;

    /// <summary>Read fresh: a transform moved since the last frame already shows as a cleared route.</summary>
    public NavBody body
    {
        get
        {
            Sync();
            return _body;
        }
        set
        {
            Sync();
            _body = value;
            _speed = value.velocity.Length();
        }
    }

    /// <summary>Velocity zero and the stopped flag set; only a write of the body clears the flag.</summary>
    public void StopBody()
    {
        _body.velocity = Float3.Zero;
        _body.isStopped = true;
        _speed = 0f;
    }

    public Float3 destination => _destination;

    public bool hasPath => _next < _waypointCount;

    NavSystem system => _system ??= NavSystem.Of(app);

    /// <summary>
    /// Plans at once from the walkable node nearest the agent to the reachable node nearest the point (the point
    /// itself when it lies on such a node), so the remaining distance is valid on return. A disabled agent keeps the
    /// point, reports the straight distance, and plans when it is enabled again. False when no route could be made.
    /// </summary>
    public bool SetDestination(Float3 point)
    {
        _destination = point;
        if (!isActiveAndEnabled)
        {
            _planOnEnable = true;
            ClearRoute();
            _body.remainingDistance = GridGraph.DistanceXZ(transform.position, point);
            return true;
        }
        Sync();
        return Plan();
    }

    protected internal override void OnEnable()
    {
        system.Add(this);
        var position = transform.position;
        bool moved = _lastVersion >= 0 && (position - _lastPosition).LengthSquared() > MovedEpsilon;
        Remember(position);
        bool plan = _planOnEnable && !moved;
        _planOnEnable = false;
        if (plan) Plan();
        else Restart();
    }

    protected internal override void OnDisable() => system.Remove(this);

    const float MovedEpsilon = 1e-8f;

    /// <summary>Notices a move of the transform by other code and restarts from there.</summary>
    void Sync()
    {
        if (slot < 0) return;
        int version = transform.version;
        if (version == _lastVersion) return;
        var position = transform.position;
        bool moved = (position - _lastPosition).LengthSquared() > MovedEpsilon;
        Remember(position);
        if (moved) Restart();
    }

    void Remember(Float3 position)
    {
        _lastPosition = position;
        _lastVersion = transform.version;
        var euler = transform.eulerAngles;
        _yaw = euler.Y;
        _pitch = euler.X;
        _roll = euler.Z;
    }

    void Restart()
    {
        ClearRoute();
        _body.remainingDistance = 0f;
        _body.velocity = Float3.Zero;
        _speed = 0f;
    }

    bool Plan()
    {
        ClearRoute();
        var graph = system.graph;
        var from = transform.position;
        _waypointCount = graph == null ? 0 : graph.PlanRoute(from, _destination, ref _waypoints);
        if (_waypointCount == 0)
        {
            _body.remainingDistance = 0f;
            return false;
        }
        if (_after.Length < _waypointCount) _after = new float[_waypoints.Length];
        _after[_waypointCount - 1] = 0f;
        for (int i = _waypointCount - 2; i >= 0; i--)
            _after[i] = _after[i + 1] + GridGraph.DistanceXZ(_waypoints[i], _waypoints[i + 1]);
        _body.remainingDistance = Remaining(from);
        return true;
    }

    void ClearRoute()
    {
        _waypointCount = 0;
        _next = 0;
    }
}
