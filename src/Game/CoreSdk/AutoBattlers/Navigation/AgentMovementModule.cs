using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Engine.Tweens;
using Tarvel.Core.Signals;

namespace CoreSdk.AutoBattlers.Navigation;

/// <summary>
/// Moves a character by its navigation agent over the scene's graph. Destinations set here always lie on a graph
/// node. A followed target is re-aimed at every <see cref="_targetValidateDelay"/> seconds of game time.
/// </summary>
public class AgentMovementModule : CharacterMovementModule
{
    [Authored] internal float _targetValidateDelay = 0.25f;
    NavAgent? _agent;
    float _startSpeed = float.NaN;
    bool _haveTarget;
    SceneTransform? _target;
    Tween _targetValidationTween;
    readonly Action _validateTarget;
    readonly FloatModifier _stopModifier = new(0f, NumericAction.Multiply);

    public AgentMovementModule() => _validateTarget = ValidateTarget;

    public TheSignal<SceneTransform> onFollowTarget { get; } = new();
    public TheSignal onStopFollow { get; } = new();

    /// <summary>The first agent on this object or above it, inactive ones included; kept once found.</summary>
    public NavAgent? agent
    {
        get
        {
            if (!_agent.IsAlive()) _agent = GetComponentInParent<NavAgent>(includeInactive: true);
            return _agent;
        }
    }

    /// <summary>The travel speed of the agent's authored locomotion, read once.</summary>
    public override float startSpeed
    {
        get
        {
            if (float.IsNaN(_startSpeed))
            {
                var a = agent;
                if (a == null) return 0f;
                _startSpeed = a.defaultLocomotion.speed;
            }
            return _startSpeed;
        }
    }

    /// <summary>Sends the agent to the graph node nearest the point; nothing happens without a graph.</summary>
    public void SetDestination(Float3 rawPoint)
    {
        var node = NavSystem.Of(app).graph?.GetNearest(rawPoint);
        if (node == null) return;
        agent?.SetDestination(node.worldPosition);
    }

    /// <summary>Swims after the target until <see cref="StopFollow"/>; each call starts its own re-aiming chain.</summary>
    public void FollowTarget(SceneTransform target)
    {
        _target = target;
        _haveTarget = true;
        onFollowTarget.Dispatch(target);
        ValidateTarget();
    }

    public void StopFollow()
    {
        _target = null;
        _haveTarget = false;
        _targetValidationTween.Kill();
        onStopFollow.Dispatch();
    }

    void ValidateTarget()
    {
        if (!_haveTarget) return;
        if (!_target.IsAlive())
        {
            // what it chased is gone
            StopFollow();
            return;
        }
        SetDestination(_target!.position);
        _targetValidationTween = TweenSystem.Of(app).DelayedCall(_targetValidateDelay, _validateTarget).Link(sceneObject);
    }

    protected override void OnStopMovement()
    {
        var a = agent;
        if (a == null) return;
        a.enabled = false;
        speed.AddModifier(this, _stopModifier);
        if (!a.hasBody) a.body = a.defaultBody;
        a.StopBody();
    }

    protected override void OnContinueMovement()
    {
        var a = agent;
        if (a == null) return;
        a.enabled = true;
        speed.RemoveModifier(this);
        var body = a.body;
        body.isStopped = false;
        a.body = body;
    }

    protected override void OnSpeedChange()
    {
        if (moveBlocker.isBlocked) return;
        var a = agent;
        if (a == null) return;
        var locomotion = a.hasBody ? a.locomotion : a.defaultLocomotion;
        locomotion.speed = speed.Value;
        a.locomotion = locomotion;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // a change made while the fish was switched off (a buff running out in the pool) still reaches the agent
        OnSpeedChange();
    }

    protected override void OnDisable()
    {
        // a fish put away while chasing must not chase again when it is handed out
        if (_haveTarget) StopFollow();
        base.OnDisable();
    }
}
