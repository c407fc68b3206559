/*
 * Follows a CharacterMovement through its onSetHandler and onResetHandler signals and hangs its
 * own reactions on the handler the mover currently has. Each move event then becomes a clamped
 * ratio for the AnimationApplier, while a stop or a block sends 0. OnEnable subscribes and
 * OnDisable undoes it, with _attached recording the handler to release.
 */
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Animations;
using Tarvel.Core.Signals.Api;

namespace Tarvel.Idle;

/// <summary>
/// Drives a run-speed float from the move events of a mover's handler: the stick's push, kept between a minimum and
/// the mover's share of the maximum speed; 0 on a stop, on a blocked handle and while switched off.
/// </summary>
public class MovementAnimationModule : Behaviour
{
    [Authored] internal AnimationApplier? _animationApplier;
    [Authored] internal CharacterMovement? _characterMovement;
    [Authored] public float _maxSpeed;
    [Authored] internal float _minMoveRatio = 0.16f;
    readonly Action<MovementHandler> _onSetHandler;
    readonly Action<MovementHandler?> _onResetHandler;
    readonly Action<Float3> _moveReaction;
    readonly Action _stopReaction;
    MovementHandler? _attached;
    bool _started;
    ISignalCallback? _blockListener;

    public MovementAnimationModule()
    {
        _onSetHandler = Attach;
        // Kept in a field because Off needs this same instance; a lambda written anew there would
        // be a different delegate.
        _onResetHandler = _ => Detach();
        _moveReaction = OnMove;
        _stopReaction = OnStop;
    }

    public bool isEnabled { get; private set; } = true;

    public void SetEnabled(bool value)
    {
        isEnabled = value;
        // The handler stays attached, so after switching back on the next move event sets the
        // float again.
        if (!value) OnStop();
    }

    protected override void OnEnable()
    {
        if (_characterMovement == null) return;
        _characterMovement.onSetHandler.On(_onSetHandler);
        _characterMovement.onResetHandler.On(_onResetHandler);
        // Before the first start OnStart does this; on a later enable it picks up the handler that
        // OnDisable dropped or one set meanwhile.
        if (_started && _characterMovement.handler != null) Attach(_characterMovement.handler);
    }

    protected override void OnStart()
    {
        _started = true;
        var current = _characterMovement?.handler;
        if (current != null) Attach(current);
    }

    protected override void OnDisable()
    {
        if (_characterMovement != null)
        {
            _characterMovement.onSetHandler.Off(_onSetHandler);
            _characterMovement.onResetHandler.Off(_onResetHandler);
        }
        Detach();
    }

    void Attach(MovementHandler handler)
    {
        if (ReferenceEquals(_attached, handler)) return;
        Detach();
        _attached = handler;
        handler.OnMove += _moveReaction;
        handler.OnStopMove += _stopReaction;
        // DisableHandle raises no stop event, so without this the float would keep its last
        // running value during a block.
        _blockListener = handler.onBlockHandle.On(_stopReaction);
    }

    void Detach()
    {
        if (_attached == null) return;
        _attached.OnMove -= _moveReaction;
        _attached.OnStopMove -= _stopReaction;
        _blockListener?.Off();
        _blockListener = null;
        _attached = null;
    }

    void OnMove(Float3 input)
    {
        if (!isEnabled || _characterMovement == null) return;
        // With actualSpeed 3 and _maxSpeed 5 the cap is 0.6: a push of 1 gives 0.6, 0.3 stays 0.3,
        // and 0.05 rises to the default minimum of 0.16.
        float max = _characterMovement.actualSpeed / _maxSpeed;
        float ratio = input.Length();
        if (ratio < _minMoveRatio) ratio = _minMoveRatio;
        else if (ratio > max) ratio = max;
        _animationApplier?.ApplyFloat(MathX.Clamp01(ratio));
    }

    void OnStop() => _animationApplier?.ApplyFloat(0f);
}
