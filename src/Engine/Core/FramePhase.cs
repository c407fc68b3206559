namespace Engine.Core;

/// <summary>Where an engine facility plugs into the frame; see <see cref="Application"/> for the order.</summary>
public enum FramePhase
{
    /// <summary>After the clocks advance: input processing, pointer events.</summary>
    Input,
    /// <summary>Frame step 3: a pending scene switch.</summary>
    SceneSwitch,
    /// <summary>Inside each fixed step, after the physics-step hooks: mover adjustment, integration, triggers.</summary>
    FixedStep,
    /// <summary>Frame step 8, after the updates: navigation agents.</summary>
    AfterUpdate,
    /// <summary>Frame step 10.</summary>
    Tweens,
    /// <summary>Frame step 12, after the late updates: particles, trails, the camera rig, interface layout.</summary>
    Simulate,
}
