/*
 * Advances procedural animation and clears leftover triggers on each Run. Animators and drivers
 * join in OnEnable and leave in OnDisable, through the one system that Of creates on first use.
 * Drivers run in the order they joined.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Runs the drivers of one application after the late updates (frame step 12, before the camera rig), then
/// resets the triggers nobody consumed.
/// </summary>
public sealed class AnimatorSystem : IFrameSystem
{
    public const int Order = -200;

    readonly List<Animator> _animators = new();
    readonly List<AnimatorDriver> _drivers = new();

    public static AnimatorSystem Of(Application app)
    {
        var found = app.GetSystem<AnimatorSystem>();
        if (found != null) return found;
        var made = new AnimatorSystem();
        app.AddSystem(FramePhase.Simulate, made, Order);
        return made;
    }

    internal void Add(Animator a) => _animators.Add(a);
    internal void Remove(Animator a) => _animators.Remove(a);
    internal void Add(AnimatorDriver d) => _drivers.Add(d);
    internal void Remove(AnimatorDriver d) => _drivers.Remove(d);

    public void Run(Application app)
    {
        for (int i = 0; i < _drivers.Count; i++)
        {
            var d = _drivers[i];
            var a = d.target;
            if (a == null || !a.isActiveAndEnabled) continue;
            float dt = a.useUnscaledTime ? app.time.unscaledDeltaTime : app.time.deltaTime;
            // A driver that throws is logged and passed over, so the later drivers and the trigger
            // reset still run.
            try { d.Drive(a, dt); }
            catch (Exception e) { app.log.Exception(e, d.GetType().Name); }
        }
        // Must follow the whole driver loop, or a trigger could be cleared before its driver sees
        // it.
        for (int i = 0; i < _animators.Count; i++) _animators[i].EndFrame();
    }
}
