using Engine.Core;

namespace Engine.Rendering;

/// <summary>Advances the particles and trails of one application after the late updates (frame step 12).</summary>
public sealed class EffectSystem : IFrameSystem
{
    /// <summary>Its place among the frame step 12 systems: after the camera rig, before the interface layout.</summary>
    public const int Order = -50;

    public static EffectSystem Of(Application app)
    {
        var found = app.GetSystem<EffectSystem>();
        if (found != null) return found;
        var made = new EffectSystem();
        app.AddSystem(FramePhase.Simulate, made, Order);
        return made;
    }

    public void Run(Application app)
    {
        var world = RenderWorld.Of(app);
        float dt = app.time.deltaTime, unscaled = app.time.unscaledDeltaTime;
        var systems = world.particleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            s.Simulate(s.useUnscaledTime ? unscaled : dt);
        }
        var trails = world.trails;
        for (int i = 0; i < trails.Count; i++)
        {
            var t = trails[i];
            t.Simulate(t.useUnscaledTime ? unscaled : dt);
        }
    }
}
