/*
 * Pins down how an Animator keeps named parameters, hands triggers to its drivers, finds bones and
 * is itself found from a root object. Each test builds its own application and moves time only
 * through app.Step, so the number of frames is exact. The trigger tests pair a setter that acts in
 * the update hook with a reader that acts in Drive, and compare the list of results frame by
 * frame. That list also counts the driver's runs.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Consumes one trigger each frame it runs and writes down whether it got it.</summary>
    public sealed class TriggerReader : AnimatorDriver
    {
        public string trigger = "Attack";
        public readonly List<bool> seen = new();
        /// <summary>
        /// ConsumeTrigger answers true at most once per set, so each entry tells whether this run
        /// took the trigger. An entry is added on a miss too, which makes the list length the
        /// number of runs.
        /// </summary>
        protected internal override void Drive(Animator animator, float deltaTime) => seen.Add(animator.ConsumeTrigger(trigger));
    }

    /// <summary>Sets a trigger from its update hook on chosen frames.</summary>
    public sealed class TriggerSetter : Behaviour
    {
        public Animator? animator;
        /// <summary>
        /// The default of -1 keeps the setter quiet until a test picks a frame. The animator field
        /// must be assigned before that frame comes.
        /// </summary>
        public int onFrame = -1;
        protected internal override void OnUpdate()
        {
            if (Time.frameCount == onFrame) animator!.SetTrigger("Attack");
        }
    }

    [Fact]
    public void Parameters_keep_their_values_by_name_and_type()
    {
        var app = TestApp.Create();
        var a = new SceneObject(app, "Fish").AddComponent<Animator>();
        a.SetFloat("Speed", 0.75f);
        a.SetInt("Level", 3);
        a.SetBool("_upgradeAnimation", true);

        Assert.Equal(0.75f, a.GetFloat("Speed"));
        Assert.Equal(3, a.GetInt("Level"));
        Assert.True(a.GetBool("_upgradeAnimation"));
        Assert.Equal(AnimatorParameterType.Int, a.GetParameterType("Level"));
        // Reading an unknown name gives zero and does not create the parameter, as the next two
        // checks confirm.
        Assert.Equal(0f, a.GetFloat("Missing"));
        Assert.False(a.HasParameter("Missing"));
        Assert.Equal(3, a.parameterCount);
    }

    [Fact]
    public void Setting_a_parameter_as_another_type_is_ignored_with_one_warning()
    {
        var app = TestApp.Create();
        var a = new SceneObject(app, "Fish").AddComponent<Animator>();
        a.SetFloat("Speed", 0.5f);
        // The first write made Speed a float, so both later writes are dropped. Together they log
        // one warning, not two.
        a.SetBool("Speed", true);
        a.SetTrigger("Speed");

        Assert.Equal(0.5f, a.GetFloat("Speed"));
        Assert.False(a.GetBool("Speed"));
        Assert.Single(app.memoryLog.entries, e => e.level == LogLevel.Warning && e.message.Contains("Speed"));
    }

    [Fact]
    public void A_trigger_nobody_consumes_is_reset_when_the_frame_has_run_its_drivers()
    {
        var app = TestApp.Create();
        var a = new SceneObject(app, "Fish").AddComponent<Animator>();
        // No driver is attached here, so only the end of the frame's driver pass can clear this
        // trigger.
        a.SetTrigger("Hit");
        Assert.True(a.IsTriggerSet("Hit"));
        app.Step(TestApp.Dt);
        Assert.False(a.IsTriggerSet("Hit"));

        a.SetTrigger("Hit");
        a.ResetTrigger("Hit");
        Assert.False(a.IsTriggerSet("Hit"));
    }

    [Fact]
    public void A_driver_gets_a_trigger_set_in_the_same_frame_once_and_never_late()
    {
        var app = TestApp.Create();
        var fish = new SceneObject(app, "Fish");
        var a = fish.AddComponent<Animator>();
        var reader = fish.AddComponent<TriggerReader>();
        var setter = fish.AddComponent<TriggerSetter>();
        setter.animator = a;
        app.Step(TestApp.Dt);
        // The warm-up frame gives the first false. The setter then fires in the next frame, the
        // first of the three below, so the reader sees false, true, false, false. The true at
        // index 1 needs update hooks to run before drivers, even though the setter was added after
        // the reader.
        setter.onFrame = app.time.frameCount + 1;
        app.Step(3, TestApp.Dt);
        Assert.Equal(new[] { false, true, false, false }, reader.seen);
    }

    [Fact]
    public void A_trigger_set_between_frames_waits_for_the_next_driver_run()
    {
        var app = TestApp.Create();
        var fish = new SceneObject(app, "Fish");
        var a = fish.AddComponent<Animator>();
        var reader = fish.AddComponent<TriggerReader>();
        // Set before any frame has run, the trigger must survive until the first Drive. That run
        // takes it and the second finds nothing.
        a.SetTrigger("Attack");
        app.Step(2, TestApp.Dt);
        Assert.Equal(new[] { true, false }, reader.seen);
    }

    [Fact]
    public void A_driver_below_the_animator_finds_it_and_stops_with_it()
    {
        var app = TestApp.Create();
        var root = new SceneObject(app, "Fish");
        var a = root.AddComponent<Animator>();
        var reader = new SceneObject(app, "Model", root).AddComponent<TriggerReader>();
        Assert.Same(a, reader.target);
        app.Step(TestApp.Dt);
        // Only the animator is disabled and the reader stays enabled, yet three frames leave a
        // single entry.
        a.enabled = false;
        app.Step(2, TestApp.Dt);
        Assert.Single(reader.seen);
    }

    [Fact]
    public void Bones_map_to_children_named_after_them_unless_mapped_by_hand()
    {
        var app = TestApp.Create();
        var root = new SceneObject(app, "Diver");
        var a = root.AddComponent<Animator>();
        var hips = new SceneObject(app, "Hips", root);
        var head = new SceneObject(app, "Head", hips);
        var hand = new SceneObject(app, "Grip", hips);

        // Head sits two levels below the animator, so the name search must go deeper than direct
        // children. Grip matches no bone name and is found only once mapped by hand.
        Assert.Same(head.transform, a.GetBoneTransform(HumanBone.Head));
        Assert.Null(a.GetBoneTransform(HumanBone.RightHand));
        a.SetBone(HumanBone.RightHand, hand.transform);
        Assert.Same(hand.transform, a.GetBoneTransform(HumanBone.RightHand));
        // Passing null removes the manual mapping. The lookup then has no child named RightHand to
        // fall back on.
        a.SetBone(HumanBone.RightHand, null);
        Assert.Null(a.GetBoneTransform(HumanBone.RightHand));
    }

    [Fact]
    public void The_animator_looked_up_from_a_root_is_the_first_active_one_on_it_or_below()
    {
        var app = TestApp.Create();
        var root = new SceneObject(app, "Fish");
        var hidden = new SceneObject(app, "Old model", root);
        hidden.AddComponent<Animator>();
        // The hidden model is the first child, so a search that counted inactive objects would
        // return its animator instead.
        hidden.SetActive(false);
        var shown = new SceneObject(app, "Model", root).AddComponent<Animator>();
        Assert.Same(shown, root.GetComponentInChildren<Animator>());
    }
}
