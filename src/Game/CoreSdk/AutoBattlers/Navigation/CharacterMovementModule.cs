using Engine.Core;
using Tarvel.Core.Utilities;

namespace CoreSdk.AutoBattlers.Navigation;

/// <summary>
/// How a character moves: a speed stat and a move blocker. While any holder is in the blocker the character stands
/// still; the pause and the pool act through it.
/// </summary>
public abstract class CharacterMovementModule : Behaviour
{
    ModifiedValue<float>? _speed;
    readonly Action _onStopMovement;
    readonly Action _onContinueMovement;
    readonly Action _onSpeedChange;

    protected CharacterMovementModule()
    {
        _onStopMovement = OnStopMovement;
        _onContinueMovement = OnContinueMovement;
        _onSpeedChange = OnSpeedChange;
    }

    public Blocker moveBlocker { get; } = new();

    /// <summary>Made on first read, starting at <see cref="startSpeed"/>.</summary>
    public ModifiedValue<float> speed => _speed ??= new ModifiedValue<float>(startSpeed);

    public abstract float startSpeed { get; }

    /// <summary>The move blocker took its first holder.</summary>
    protected abstract void OnStopMovement();

    /// <summary>The move blocker let its last holder go.</summary>
    protected abstract void OnContinueMovement();

    protected abstract void OnSpeedChange();

    protected override void OnEnable()
    {
        moveBlocker.onBlock.On(_onStopMovement);
        moveBlocker.onUnblock.On(_onContinueMovement);
        speed.onChange.On(_onSpeedChange);
    }

    protected override void OnDisable()
    {
        moveBlocker.onBlock.Off(_onStopMovement);
        moveBlocker.onUnblock.Off(_onContinueMovement);
        speed.onChange.Off(_onSpeedChange);
    }

    protected override void OnDestroy()
    {
        moveBlocker.Dispose();
        _speed?.Dispose();
    }
}
