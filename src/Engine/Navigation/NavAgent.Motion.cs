using Engine.Core;

namespace Engine.Navigation;

public sealed partial class NavAgent
{
    Float3[] _waypoints = new Float3[16];
    float[] _after = new float[16];
    int _waypointCount;
    int _next;
    float _speed;
    float _yaw, _pitch, _roll;

    /// <summary>Where the agent stood at the start of this frame's step.</summary>
    internal Float3 framePosition;
    Float3 _routeDelta;
    bool _arrived;

    /// <summary>A stopped agent stays where it is and is not pushed.</summary>
    internal bool isHeld => _body.isStopped;

    /// <summary>Route length left from a point: to the next waypoint, then along the rest.</summary>
    float Remaining(Float3 from) => _next < _waypointCount
        ? GridGraph.DistanceXZ(from, _waypoints[_next]) + _after[_next]
        : 0f;

    /// <summary>First half of the frame: speed toward the travel speed (slowing to stop at the end), then along the route.</summary>
    internal void Advance(float dt)
    {
        Sync();
        framePosition = _lastPosition;
        _routeDelta = Float3.Zero;
        _arrived = false;
        if (_body.isStopped) return;

        var travel = locomotion;
        float target = 0f;
        if (hasPath)
        {
            float left = Remaining(framePosition);
            target = travel.speed;
            if (travel.acceleration > 0f)
                target = MathF.Min(target, MathF.Sqrt(2f * travel.acceleration * MathF.Max(0f, left - travel.stoppingDistance)));
        }
        _speed = travel.acceleration > 0f ? MathX.MoveTowards(_speed, target, travel.acceleration * dt) : target;
        if (!hasPath) return;

        float step = _speed * dt;
        var at = framePosition;
        while (step > 0f && _next < _waypointCount)
        {
            var to = _waypoints[_next] - at;
            to.Y = 0f;
            float d = to.Length();
            if (d <= step)
            {
                at = new Float3(_waypoints[_next].X, at.Y, _waypoints[_next].Z);
                step -= d;
                _next++;
            }
            else
            {
                at += to * (step / d);
                step = 0f;
            }
        }
        if (_next < _waypointCount && Remaining(at) <= travel.stoppingDistance) _next = _waypointCount;
        _routeDelta = at - framePosition;
        if (!hasPath)
        {
            _arrived = true;
            _speed = 0f;
        }
    }

    /// <summary>Second half: add the separation push where it keeps the agent on walkable nodes, write the transform, update the body.</summary>
    internal void Finish(float dt, Float3 push, GridGraph? graph)
    {
        if (_body.isStopped) return;
        var start = framePosition;
        var end = start + _routeDelta;
        if (push != Float3.Zero)
        {
            var pushed = end + push * dt;
            if (graph == null || !graph.IsWalkableAt(end) || graph.IsWalkableAt(pushed)) end = pushed;
            else
            {
                var alongX = new Float3(pushed.X, end.Y, end.Z);
                var alongZ = new Float3(end.X, end.Y, pushed.Z);
                if (graph.IsWalkableAt(alongX)) end = alongX;
                else if (graph.IsWalkableAt(alongZ)) end = alongZ;
            }
        }

        // the step that ends the route brings the fish to rest; only a push still shows as velocity
        var velocity = (_arrived ? end - start - _routeDelta : end - start) / dt;
        velocity.Y = 0f;
        float yaw = _yaw;
        float flat = velocity.X * velocity.X + velocity.Z * velocity.Z;
        if (flat > 1e-4f)
        {
            float wanted = MathF.Atan2(velocity.X, velocity.Z) * MathX.Rad2Deg;
            float turn = locomotion.angularSpeed;
            yaw = turn > 0f ? MoveTowardsAngle(_yaw, wanted, turn * dt) : wanted;
        }
        if (end != start || yaw != _yaw)
        {
            _yaw = yaw;
            transform.SetPositionAndRotation(end, Rotation.Euler(_pitch, _yaw, _roll));
            _lastPosition = transform.position;
            _lastVersion = transform.version;
        }
        _body.velocity = velocity;
        _body.remainingDistance = Remaining(_lastPosition);
    }

    static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = MathX.DeltaAngle(current, target);
        if (MathF.Abs(delta) <= maxDelta) return target;
        return current + MathF.Sign(delta) * maxDelta;
    }
}
