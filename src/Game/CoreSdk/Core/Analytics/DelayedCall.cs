using Engine.Core;

namespace Tarvel.Core.Analytics;

/// <summary>Runs an action once after some seconds of scaled game time, at the tween step of the frame.</summary>
internal sealed class DelayedCall : IFrameSystem
{
    readonly float _at;
    Action? _action;

    DelayedCall(float at, Action action)
    {
        _at = at;
        _action = action;
    }

    public static void Start(Application app, float seconds, Action action)
        => app.AddSystem(FramePhase.Tweens, new DelayedCall(app.time.time + seconds, action));

    // stays in the frame once spent: taking a system out while the phase runs would skip the next one for a frame
    public void Run(Application app)
    {
        if (_action == null || app.time.time < _at) return;
        var action = _action;
        _action = null;
        action();
    }
}
