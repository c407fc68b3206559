using Engine.Assets;
using Engine.Core;

namespace Tarvel.Idle;

/// <summary>
/// Polls its source once a frame, before the movers update: a start when the input leaves the dead zone, a move every
/// frame it stays out, a stop when it comes back. The dead zone compares |x| + |y| + |z| with the sensitivity.
/// Any number of senders can switch it off; it runs again when the last one lets go.
/// </summary>
[ExecutionOrder(-50)]
public abstract class InputHandler : MovementHandler
{
    [Authored] internal float _sensitivity;
    [Authored] internal bool _maximizeMoveVector;
    readonly List<object> _blockers = new();
    bool _enabledHandle = true;
    bool _isMoving;

    public override bool IsEnabled => _enabledHandle;

    /// <summary>True between a start and the next stop.</summary>
    public bool isMoving => _isMoving;

    public float sensitivity => _sensitivity;

    protected override void OnUpdate()
    {
        if (!_enabledHandle) return;
        var v = GetInput();
        if (MathF.Abs(v.X) + MathF.Abs(v.Y) + MathF.Abs(v.Z) < _sensitivity)
        {
            if (_isMoving) OnStopMove?.Invoke();
            _isMoving = false;
            return;
        }
        if (!_isMoving) OnStartMove?.Invoke();
        _isMoving = true;
        if (_maximizeMoveVector) v = Maximize(v, _sensitivity);
        OnMove?.Invoke(v);
    }

    public void EnableMaximization() => _maximizeMoveVector = true;
    public void DisableMaximization() => _maximizeMoveVector = false;

    /// <summary>A disable raises no stop; the next enabled frame inside the dead zone does.</summary>
    public override void DisableHandle(object sender)
    {
        if (!_blockers.Contains(sender)) _blockers.Add(sender);
        onBlockHandle.Dispatch();
        _enabledHandle = false;
        OnDisableHandle();
    }

    public override void EnableHandle(object sender)
    {
        _blockers.Remove(sender);
        if (_blockers.Count > 0) return;
        _enabledHandle = true;
        OnEnableHandle();
    }

    protected virtual void OnEnableHandle() { }
    protected virtual void OnDisableHandle() { }

    /// <summary>
    /// Pushes a direction out to the square: the larger axis becomes ±1 and the smaller keeps its share of it; an axis
    /// inside the sensitivity becomes 0, and y always does.
    /// </summary>
    public static Float3 Maximize(Float3 v, float sensitivity)
    {
        float ax = MathF.Abs(v.X), az = MathF.Abs(v.Z);
        float x = ax <= sensitivity ? 0f : ax >= az ? MathF.Sign(v.X) : v.X / az;
        float z = az <= sensitivity ? 0f : ax <= az ? MathF.Sign(v.Z) : v.Z / ax;
        return new Float3(x, 0f, z);
    }

    /// <summary>(h, 0, v), or (v, 0, h) with the axes swapped; inverse negates both.</summary>
    protected static Float3 RawVector(float horizontal, float vertical, bool inverse, bool inverseAxis)
    {
        float x = inverseAxis ? vertical : horizontal;
        float z = inverseAxis ? horizontal : vertical;
        return inverse ? new Float3(-x, 0f, -z) : new Float3(x, 0f, z);
    }
}
