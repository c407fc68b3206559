using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Movement;
using Engine.Physics;
using Tarvel.Core.DI;
using Tarvel.Core.Utilities;

namespace Tarvel.Idle;

/// <summary>
/// The player's mover: feeds the scene's movement handler into the walker and owns the movement blocker that pausing,
/// knock-backs and jumps hold. While the blocker holds anyone the body is frozen in place.
/// </summary>
public class CMFMovement : InjectableMono, IHandlerUser, ILocalModule
{
    [Authored] internal MovementConfiguration? _configuration;
    [Authored] internal Mover? _mover;
    [Authored] internal SimpleWalkerController? _controller;
    [Authored] internal AnimationControl? _animationControl;
    [Authored] internal CMFRotateModel? _rotateModel;
    [Inject] InputSystem? _inputSystem;
    MovementConfiguration? _defaultConfiguration;
    ModifiedValue<float>? _detachedSpeed;
    RigidBody? _body;
    readonly Action _startReaction;
    readonly Action _stopReaction;
    readonly Action<Float3> _moveReaction;

    public CMFMovement()
    {
        _startReaction = OnStartMove;
        _stopReaction = OnStopMove;
        _moveReaction = OnMove;
    }

    public InputSystem? inputSystem => _inputSystem;

    /// <summary>True between the handler's start and stop.</summary>
    public bool isMoving { get; private set; }

    public MovementHandler? handler { get; private set; }

    /// <summary>Made and disposed with the mover; nothing holds it.</summary>
    public Blocker forceBlocker { get; } = new();

    /// <summary>The player's movement blocker.</summary>
    public Blocker blocker { get; } = new();

    /// <summary>The walker's speed; speed modifiers of level-ups, upgrades, talents and summons go here.</summary>
    public ModifiedValue<float> speed => _controller != null ? _controller.speed : _detachedSpeed ??= new ModifiedValue<float>();

    /// <summary>How fast the body really moves.</summary>
    public float actualSpeed => body?.velocity.Length() ?? 0f;

    public Mover? mover => _mover;
    public SimpleWalkerController? controller => _controller;
    public AnimationControl? animationControl => _animationControl;
    public CMFRotateModel? rotateModel => _rotateModel;

    /// <summary>The editor's configuration, or the defaults when none is set.</summary>
    public MovementConfiguration configuration => _configuration ?? (_defaultConfiguration ??= new MovementConfiguration());

    RigidBody? body
    {
        get
        {
            if (_body.IsAlive()) return _body;
            return _body = _mover != null ? _mover.GetComponent<RigidBody>() : GetComponent<RigidBody>();
        }
    }

    protected override void OnCreate()
    {
        if (_controller == null) Log.Error($"CMFMovement on {name} has no walker controller; the fish cannot swim.", this);
        speed.SetStartValue(configuration.movementSpeed);
        speed.limitModule.SetLimit(configuration.maxMoveSpeed);
        blocker.onBlock.On(OnBlock);
        blocker.onUnblock.On(OnUnblock);
    }

    protected override void OnInject() => _inputSystem?.AddUser(this);

    /// <summary>One handler at a time: one already set is let go of first.</summary>
    public void SetHandler(MovementHandler movementHandler)
    {
        if (handler != null) ResetHandler();
        handler = movementHandler;
        movementHandler.OnStopMove += _stopReaction;
        movementHandler.OnMove += _moveReaction;
        movementHandler.OnStartMove += _startReaction;
    }

    public void ResetHandler()
    {
        var old = handler;
        if (old == null) return;
        old.OnStopMove -= _stopReaction;
        old.OnMove -= _moveReaction;
        old.OnStartMove -= _startReaction;
        handler = null;
    }

    /// <summary>Switches the handler off for the sender and holds the movement blocker with it.</summary>
    public void DisableHandle(object sender)
    {
        handler?.DisableHandle(sender);
        blocker.Add(sender);
    }

    public void EnableHandle(object sender)
    {
        handler?.EnableHandle(sender);
        blocker.Remove(sender);
    }

    void OnStartMove() => isMoving = true;

    void OnMove(Float3 input) => _controller?.EnterInput(new Float2(input.X, input.Z));

    void OnStopMove()
    {
        isMoving = false;
        _controller?.EnterInput(Float2.Zero);
    }

    void OnBlock()
    {
        var b = body;
        if (b == null) return;
        b.constraints = BodyConstraints.FreezeAll;
        b.velocity = Float3.Zero;
    }

    void OnUnblock()
    {
        var b = body;
        if (b != null) b.constraints = BodyConstraints.FreezeRotation;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // the handler outlives the fish; its chains must not reach a destroyed walker
        ResetHandler();
        speed.Dispose();
        forceBlocker.Dispose();
        blocker.Dispose();
    }
}
