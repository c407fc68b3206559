/*
 * Runs one camera rig through SettingTable, copied both inactive and awake. Build makes the bare
 * rig, Configure changes it, and Make uses both to produce the template, its copy and an
 * unconfigured twin. The Settings rows then read the same members off the three. Last, the copy's
 * own target is moved and the camera pose computed, to show that the remapped reference is really
 * used.
 */
using Engine.Cameras;
using Engine.Core;
using Engine.Tests.Assets;
using static Engine.Tests.Assets.SettingTable;

namespace Engine.Tests.Cameras;

/// <summary>Copies of a camera rig keep its framing, blends and shakes; its targets inside the rig become the copy's.</summary>
public class CameraCopyTests
{
    static SceneObject Build(Application app)
    {
        var root = new SceneObject(app, "Rig");
        root.AddComponent<CameraBrain>();
        root.AddComponent<ImpulseSource>();
        var chase = new SceneObject("Chase", root);
        chase.AddComponent<VirtualCamera>();
        chase.AddComponent<CameraFraming>();
        new SceneObject("Target", root);
        return root;
    }

    /// <summary>
    /// The values have to differ from what Build leaves, or AssertKept reports the row as a kept
    /// default. A row that reads a pair passes that check when one of its two values differs, so
    /// choose both with care.
    /// </summary>
    static void Configure(SceneObject root)
    {
        var brain = On<CameraBrain>(root, "");
        brain.blendDuration = 1.2f;
        brain.useUnscaledTime = false;
        var shake = On<ImpulseSource>(root, "");
        shake.amplitude = 0.8f;
        shake.duration = 0.1f;
        var chase = On<VirtualCamera>(root, "Chase");
        chase.priority = 25;
        chase.follow = At(root, "Target").transform;
        // a transform outside the rig stays the one the template looks at
        chase.lookAt = root.app.activeScene.GetRootObjects().First(o => o.name == "Reef").transform;
        chase.followOffset = new Float3(0f, 3f, -6f);
        chase.damping = new Float3(0.2f, 0.3f, 0.4f);
        On<CameraFraming>(root, "Chase").cameraDistance = 14f;
    }

    /// <summary>
    /// Where turns the follow target into a path below each root, equal for template and copy. The
    /// look-at target lies outside, so it reads as the transform itself and must be the same
    /// object.
    /// </summary>
    static readonly SettingTable Settings = new SettingTable()
        .Row("brain", r => (On<CameraBrain>(r, "").blendDuration, On<CameraBrain>(r, "").useUnscaledTime))
        .Row("shake", r => (On<ImpulseSource>(r, "").amplitude, On<ImpulseSource>(r, "").duration))
        .Row("priority", r => On<VirtualCamera>(r, "Chase").priority)
        .Row("follow", r => Where(r, On<VirtualCamera>(r, "Chase").follow))
        .Row("look at", r => Where(r, On<VirtualCamera>(r, "Chase").lookAt))
        .Row("offset and damping", r => (On<VirtualCamera>(r, "Chase").followOffset, On<VirtualCamera>(r, "Chase").damping))
        .Row("framing", r => On<CameraFraming>(r, "Chase").cameraDistance);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copied_rig_keeps_its_settings_and_follows_its_own_target(bool active)
    {
        var app = TestApp.Create();
        // Has to exist before Make runs, because Configure looks it up by name among the scene's
        // roots and First throws when there is none.
        var reef = new SceneObject(app, "Reef");
        reef.transform.position = new Float3(0f, -5f, 40f);
        var copies = Make(app, Build, Configure, active);

        Settings.AssertKept(copies);
        Assert.Same(reef.transform, On<VirtualCamera>(copies.copy, "Chase").lookAt);
        // The template's target stays where it was, so a camera that still followed it would give
        // a different x.
        At(copies.copy, "Target").transform.position = new Float3(10f, 0f, 0f);
        // Computed directly, without a frame. The expected position holds nothing of the (0, 3,
        // -6) follow offset, so the framing distance takes its place, and damping causes no lag in
        // this first pose.
        var pose = On<VirtualCamera>(copies.copy, "Chase").Compute();
        // 14 behind the copy's own target along the chase camera's forward (+z)
        Assert.Equal(new Float3(10f, 0f, -14f), pose.position);
    }
}
