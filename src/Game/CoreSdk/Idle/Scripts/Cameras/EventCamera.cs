using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Pool;

namespace Tarvel.Idle.Cameras;

/// <summary>
/// Briefly hands the view to a camera that follows an event's target: one target at a time, later requests wait in
/// line and are shown in turn. The hide timers run on unscaled time, so a paused game still gets its view back.
/// </summary>
public class EventCamera : Behaviour
{
    /// <summary>A target waiting for its turn and how long to follow it.</summary>
    public readonly record struct ShowData(SceneTransform? target, float hideDelay);

    [Authored] internal MonoPool<EventCameraItem> _camerasPool = new();

    bool _haveTarget;
    SceneTransform? _currentTarget;
    EventCameraItem? _currentCamera;
    readonly Queue<ShowData> _waitedTargets = new();

    /// <summary>True while a target is shown under a running request.</summary>
    public bool haveTarget => _haveTarget;
    public SceneTransform? currentTarget => _currentTarget;
    public EventCameraItem? currentCamera => _currentCamera;
    public int waitingCount => _waitedTargets.Count;

    TweenSystem tweens => TweenSystem.Of(app);

    protected override void OnCreate() => _camerasPool.Initialize();

    protected override void OnStart()
    {
        if (!tweens.IsTweening(this)) Hide();
    }

    /// <summary>Follows the target with a fresh camera until hidden; nothing when it is already the one shown.</summary>
    public void Show(SceneTransform? target)
    {
        if (ReferenceEquals(target, _currentTarget)) return;
        var camera = _camerasPool.Get();
        if (_currentCamera.IsAlive()) _camerasPool.Return(_currentCamera!);
        _currentCamera = camera;
        _currentTarget = target;
        if (camera.virtualCamera is { } rigCamera) rigCamera.follow = target;
        _haveTarget = true;
    }

    /// <summary>
    /// Follows the target for <paramref name="duration"/> seconds of real time, or after the requests before it when
    /// one is running. Nothing when the target is the one shown.
    /// </summary>
    public void ShowAndHide(SceneTransform? target, float duration)
    {
        if (ReferenceEquals(target, _currentTarget)) return;
        if (_haveTarget)
        {
            _waitedTargets.Enqueue(new ShowData(target, duration));
            return;
        }
        Show(target);
        ArmHide(duration);
    }

    /// <summary>Ends the running request: the next waiting target is shown, or the view goes back to the game.</summary>
    public void Hide()
    {
        tweens.Kill(this);
        _haveTarget = false;
        while (_waitedTargets.Count > 0)
        {
            var next = _waitedTargets.Dequeue();
            // a target that went away while it waited has nothing left to show
            if (next.target != null && !next.target.IsAlive()) continue;
            if (ReferenceEquals(next.target, _currentTarget))
            {
                // the camera already follows it: keep it on for this request's time instead of leaving it on for good
                _haveTarget = true;
                ArmHide(next.hideDelay);
            }
            else ShowAndHide(next.target, next.hideDelay);
            return;
        }
        ReleaseCurrent();
    }

    /// <summary>Drops every waiting request and gives the view back at once.</summary>
    public void HideAll()
    {
        tweens.Kill(this);
        _waitedTargets.Clear();
        _haveTarget = false;
        ReleaseCurrent();
    }

    void ArmHide(float duration) => tweens.DelayedCall(duration, Hide).Unscaled().Id(this).Link(sceneObject);

    void ReleaseCurrent()
    {
        if (_currentCamera.IsAlive()) _camerasPool.Return(_currentCamera!);
        _currentCamera = null;
        _currentTarget = null;
    }
}
