using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Idle.Views;

/// <summary>
/// One flight of a target to a destination point shaped by a <see cref="MoveFx"/>, on scaled time with the target
/// as id. The destination is read anew at every step, so a moving point is caught. A target destroyed on the way is
/// no longer moved, and the completion callback still runs at the end.
/// </summary>
public sealed class MoveTween
{
    readonly SceneTransform _target;
    readonly SceneTransform _destinationPoint;
    readonly MoveFx _moveFx;
    Float3 _destinationDelta;
    bool _changeParent;
    float _yProgress;
    bool _localMove;
    bool _enableOffsets = true;
    Action? _onComplete;

    Float3 _startPosition;
    Quaternion _startRotation;
    Float3 _destination;
    Quaternion _destinationRotation;
    Tween _tween;

    /// <summary>Starts at once; the setters may follow in the same frame.</summary>
    public MoveTween(SceneTransform target, SceneTransform destinationPoint, MoveFx moveFx)
    {
        _target = target ?? throw new ArgumentNullException(nameof(target));
        _destinationPoint = destinationPoint ?? throw new ArgumentNullException(nameof(destinationPoint));
        _moveFx = moveFx ?? throw new ArgumentNullException(nameof(moveFx));
        Start();
    }

    /// <summary>The running flight; not active once it has ended.</summary>
    public Tween tween => _tween;

    /// <summary>An offset in the destination point's own axes.</summary>
    public MoveTween SetDestinationDelta(Float3 delta)
    {
        _destinationDelta = delta;
        return this;
    }

    /// <summary>At the end, after parenting, the local position is set again and, with rotation, the local rotation cleared.</summary>
    public MoveTween SetLocalMove(bool localMove = true)
    {
        _localMove = localMove;
        return this;
    }

    /// <summary>The value the arc's height factor is read at.</summary>
    public MoveTween SetProgress(float progress)
    {
        _yProgress = progress;
        return this;
    }

    /// <summary>At the end, the target becomes a child of the destination point at the destination offset.</summary>
    public MoveTween SetChangeParent(bool changeParent = true)
    {
        _changeParent = changeParent;
        return this;
    }

    public MoveTween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>A straight flight along the slide curve, without the arc.</summary>
    public MoveTween DisableOffsets()
    {
        _enableOffsets = false;
        return this;
    }

    /// <summary>(Re)starts the flight from where the target is now.</summary>
    public MoveTween Start()
    {
        _tween.Kill();
        _startPosition = _target.position;
        _startRotation = _target.rotation;
        _destination = _destinationPoint.position;
        _destinationRotation = _destinationPoint.rotation;
        _tween = TweenSystem.Of(_target.sceneObject.app)
            .Float(0f, 1f, _moveFx.Duration, Step)
            .Ease(Ease.Linear)
            .Unscaled(false)
            .Id(_target)
            .Completed(Complete);
        return this;
    }

    void Step(float t)
    {
        float s = MathX.Clamp01(_moveFx.SlideCurve.Evaluate(t));
        // a destination that went away keeps its last place
        if (_destinationPoint.IsAlive())
        {
            _destinationRotation = _destinationPoint.rotation;
            _destination = _destinationPoint.position + Rotation.Rotate(_destinationRotation, _destinationDelta);
        }
        if (!_target.IsAlive()) return;

        Float3 position = _startPosition + (_destination - _startPosition) * s;
        if (_enableOffsets)
        {
            float arc = _moveFx.YCurve.Evaluate(t);
            position.X += arc * _moveFx.XOffset;
            float height = arc * _moveFx.YDecreaseCurve.Evaluate(_yProgress) * _moveFx.YOffset;
            if (float.IsNaN(height)) height = 0f;
            position.Y += height;
        }
        _target.position = position;
        if (_moveFx.Rotate) _target.rotation = Rotation.Slerp(_startRotation, _destinationRotation, s);
    }

    void Complete()
    {
        if (_changeParent && _target.IsAlive() && _destinationPoint.IsAlive())
        {
            _target.SetParent(_destinationPoint, keepWorld: true);
            _target.localPosition = _destinationDelta;
            if (_localMove)
            {
                _target.localPosition = _destinationDelta;
                if (_moveFx.Rotate) _target.localRotation = Quaternion.Identity;
            }
        }
        _onComplete?.Invoke();
    }
}
