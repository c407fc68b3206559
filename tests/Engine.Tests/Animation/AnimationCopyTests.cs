/*
 * Checks that a copy of a configured fish keeps its template's settings and animates itself alone.
 * Build makes the template's objects and Configure gives its components distinctive values.
 * Settings then reads those values back from a root it is given, row by row. The test compares
 * template and copy through that table first, then steps the app and looks at the body of each.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Samples;
using Engine.Tests.Assets;
using static Engine.Tests.Assets.SettingTable;

namespace Engine.Tests.Animation;

/// <summary>Pooled copies of a swimming fish keep how it swims and drive their own body, not the template's.</summary>
public class AnimationCopyTests
{
    /// <summary>
    /// The fish has two animators, one on the root beside the driver and one on Model, so a driver
    /// bound to the wrong one can be told apart. Mouth exists to be the jaw bone's target.
    /// </summary>
    static SceneObject Build(Application app)
    {
        var root = new SceneObject(app, "Fish");
        root.AddComponent<Animator>();
        var model = new SceneObject("Model", root);
        model.AddComponent<Animator>();
        var body = new SceneObject("Body", model);
        body.AddComponent<MeshRenderer>().mesh = MeshLibrary.Of(app).Fish(new FishLook());
        new SceneObject("Mouth", body);
        root.AddComponent<FishSwimDriver>();
        root.AddComponent<SampleDrift>();
        return root;
    }

    /// <summary>
    /// Sets the values the Settings rows read. The references point inside the fish's own
    /// hierarchy, so a copy has to point at its own Model, Body and Mouth.
    /// </summary>
    static void Configure(SceneObject root)
    {
        var animator = On<Animator>(root, "Model");
        animator.applyRootMotion = true;
        animator.useUnscaledTime = true;
        animator.SetBone(HumanBone.Jaw, At(root, "Model/Body/Mouth").transform);

        var swim = On<FishSwimDriver>(root, "");
        // the model's animator, not the nearest one on the fish's own object
        swim.animator = animator;
        swim.pose = At(root, "Model/Body").transform;
        swim.speedParameter = "Pace";
        swim.turnParameter = "Steer";
        swim.idleBeat = 0.5f;
        swim.fullBeat = 5f;
        swim.idleSway = 0.02f;
        swim.fullSway = 0.3f;
        swim.turnCurve = 0.4f;
        swim.turnBank = 25f;
        swim.headYaw = 8f;
        swim.waves = 1.25f;
        swim.response = 2f;
        // Dropping the first snap and adding another changes the list at both ends, so a copy with
        // the starting list, or with the new snap merely appended to it, would differ. The driver
        // must start with at least one snap, or RemoveAt throws.
        swim.snaps.RemoveAt(0);
        swim.snaps.Add(new FishSnap("Dash", FishSnapKind.Flick, 0.2f));

        var drift = On<SampleDrift>(root, "");
        drift.centre = new Float3(1f, 2f, 3f);
        drift.radius = 9f;
        drift.angularSpeed = -20f;
        drift.startAngle = 45f;
        drift.offset = new Float3(0.5f, -0.5f, 1f);
        drift.wobble = 0.1f;
        drift.phase = 2f;
        drift.fullSpeed = 7f;
    }

    /// <summary>
    /// Each row takes the root to read from, so the same table serves template and copy. The rows
    /// for the jaw, animator and pose pass their reference to Where along with that root, because
    /// the copy's own objects are not the same instances as the template's. The other rows give
    /// plain values, tuples or a joined string, which compare by content.
    /// </summary>
    static readonly SettingTable Settings = new SettingTable()
        .Row("animator", r => (On<Animator>(r, "Model").applyRootMotion, On<Animator>(r, "Model").useUnscaledTime))
        .Row("jaw bone", r => Where(r, On<Animator>(r, "Model").GetBoneTransform(HumanBone.Jaw)))
        .Row("driven animator", r => Where(r, On<FishSwimDriver>(r, "").animator))
        .Row("posed body", r => Where(r, On<FishSwimDriver>(r, "").pose))
        .Row("parameters", r => (On<FishSwimDriver>(r, "").speedParameter, On<FishSwimDriver>(r, "").turnParameter))
        .Row("beat and sway", r =>
        {
            var s = On<FishSwimDriver>(r, "");
            return (s.idleBeat, s.fullBeat, s.idleSway, s.fullSway);
        })
        .Row("turning", r =>
        {
            var s = On<FishSwimDriver>(r, "");
            return (s.turnCurve, s.turnBank, s.headYaw, s.waves, s.response);
        })
        .Row("snaps", r => string.Join(",", On<FishSwimDriver>(r, "").snaps.Select(s => $"{s.trigger}:{s.kind}:{s.duration}")))
        .Row("drift path", r =>
        {
            var d = On<SampleDrift>(r, "");
            return (d.centre, d.radius, d.angularSpeed, d.startAngle);
        })
        .Row("drift place", r =>
        {
            var d = On<SampleDrift>(r, "");
            return (d.offset, d.wobble, d.phase, d.fullSpeed);
        });

    /// <summary>
    /// Runs once for an inactive and once for an active copy, as the settings must survive either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pooled_fish_keeps_how_it_swims_and_its_driver_moves_the_copys_own_body(bool active)
    {
        var app = TestApp.Create();
        var copies = Make(app, Build, Configure, active);

        // Compared before any step, while the driver has not yet moved anything.
        Settings.AssertKept(copies);

        // A copy made inactive is switched on here so that its driver runs during the steps.
        if (!active) copies.copy.SetActive(true);
        // Pace is the name Configure gave speedParameter, and it is set on the copy's Model
        // animator only. A driver that had lost the name or read another animator would not see
        // the 1.
        On<Animator>(copies.copy, "Model").SetFloat("Pace", 1f);
        app.Step(10, TestApp.Dt);
        // the copy's driver reads the copy's model by the copy's parameter name and poses the copy's body
        Assert.True(On<FishSwimDriver>(copies.copy, "").currentSpeed > 0.1f);
        Assert.NotEqual(Quaternion.Identity, At(copies.copy, "Model/Body").transform.localRotation);
        Assert.NotEqual(default, On<MeshRenderer>(copies.copy, "Model/Body").bend);
        // The template's body must still be at rest, with no rotation and no bend; a copy whose
        // driver still held the template's pose would have moved this one instead.
        Assert.Equal(Quaternion.Identity, At(copies.template, "Model/Body").transform.localRotation);
        Assert.Equal(default, On<MeshRenderer>(copies.template, "Model/Body").bend);
    }
}
