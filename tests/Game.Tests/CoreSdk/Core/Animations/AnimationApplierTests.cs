/*
 * Checks how an AnimationApplier writes one animator parameter, finds its linker and handles root
 * motion. Each test builds a Fish, whose appliers sit below the root and reach the animator
 * through the linker there. The parameter tests read the outcome from the animator itself: a
 * parameter exists there once something has written it, so its type tells which setter ran. The
 * last test steps the application, because the return of the model to its rest pose takes several
 * frames.
 */
using Engine.Animation;
using Engine.Core;
using Tarvel.Core.Animations;

namespace Game.Tests.CoreSdk.Core.Animations;

public class AnimationApplierTests
{
    /// <summary>A fish: a linker on its root, the animator on its model, an applier on an effects child.</summary>
    sealed class Fish
    {
        /// <summary>
        /// Create is called for each fish, so two fish in one test don't share a scene.
        /// </summary>
        public readonly Application app = EffectScene.Create();
        public readonly AnimatorLinker linker;
        public readonly Animator animator;
        public readonly SceneObject effects;

        public Fish()
        {
            var root = new SceneObject(app, "Fish");
            linker = root.AddComponent<AnimatorLinker>();
            animator = new SceneObject(app, "Model", root).AddComponent<Animator>();
            effects = new SceneObject(app, "Effects", root);
        }

        /// <summary>
        /// The defaults are written before setup runs, so a test can override them, the parent
        /// lookup included. The object is named after the parameter and hangs under effects, which
        /// puts the linker two levels up.
        /// </summary>
        public AnimationApplier Applier(string parameter, Action<AnimationApplier>? setup = null)
            => EffectScene.Add<AnimationApplier>(app, parameter, a =>
            {
                a._animation = parameter;
                a._getLinkerFromParent = true;
                setup?.Invoke(a);
            }, effects);
    }

    /// <summary>
    /// Float beats Trigger, Trigger beats Int, and Int beats Bool. In the second row both Float and
    /// Trigger are on and Float wins; in the fifth, Trigger wins over Int and Bool. With no switch
    /// on, Apply writes nothing and the parameter doesn't come into being.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, AnimatorParameterType.Trigger)]
    [InlineData(false, false, true, true, AnimatorParameterType.Float)]
    [InlineData(true, true, false, false, AnimatorParameterType.Int)]
    [InlineData(true, false, false, false, AnimatorParameterType.Bool)]
    [InlineData(true, true, false, true, AnimatorParameterType.Trigger)]
    [InlineData(false, false, false, false, null)]
    public void Apply_uses_one_kind_float_first_then_trigger_int_and_bool(bool useBool, bool useInt, bool useFloat, bool useTrigger, AnimatorParameterType? expected)
    {
        var fish = new Fish();
        var applier = fish.Applier("Eat", a =>
        {
            (a._bool, a._int, a._float, a._trigger) = (useBool, useInt, useFloat, useTrigger);
            a._applyBoolValue = true;
            a._applyIntValue = 3;
            a._applyFloatValue = 0.75f;
        });

        applier.Apply();

        Assert.Equal(expected, fish.animator.GetParameterType("Eat"));
        switch (expected)
        {
            case AnimatorParameterType.Float: Assert.Equal(0.75f, fish.animator.GetFloat("Eat")); break;
            case AnimatorParameterType.Int: Assert.Equal(3, fish.animator.GetInt("Eat")); break;
            case AnimatorParameterType.Bool: Assert.True(fish.animator.GetBool("Eat")); break;
            case AnimatorParameterType.Trigger: Assert.True(fish.animator.IsTriggerSet("Eat")); break;
        }
    }

    [Fact]
    public void Typed_operations_ignore_the_switches_and_reach_the_animator_they_are_given()
    {
        var fish = new Fish();
        var other = new Fish();
        var applier = fish.Applier("Speed");

        // Without a target the value goes to the applier's own linker. With one it goes there
        // alone, so this fish keeps 0.4 while the other gets 0.9.
        applier.ApplyFloat(0.4f);
        applier.ApplyFloat(0.9f, other.linker);
        Assert.Equal(0.4f, fish.animator.GetFloat("Speed"));
        Assert.Equal(0.9f, other.animator.GetFloat("Speed"));

        // The target may be an animator as well as a linker.
        var count = fish.Applier("Count");
        count.ApplyInt(7, other.animator);
        Assert.Equal(7, other.animator.GetInt("Count"));
        Assert.False(fish.animator.HasParameter("Count"));

        var swim = fish.Applier("Swim");
        swim.ApplyBool(true);
        Assert.True(fish.animator.GetBool("Swim"));

        // Apply would write a float with these switches, yet ApplyAsTrigger still sets the
        // trigger.
        var hit = fish.Applier("Hit", a => (a._trigger, a._float) = (false, true));
        hit.ApplyAsTrigger();
        Assert.True(fish.animator.IsTriggerSet("Hit"));
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void RevertBool_sets_the_opposite_of_the_applied_value_only_for_a_bool_applier(bool useBool, bool applied, bool expected)
    {
        var fish = new Fish();
        var applier = fish.Applier("Open", a => (a._bool, a._trigger, a._applyBoolValue) = (useBool, false, applied));
        // Starting from true makes the first row show a real change to false, while the third,
        // with the bool switch off, must leave the value alone.
        fish.animator.SetBool("Open", true);

        applier.RevertBool();

        Assert.Equal(expected, fish.animator.GetBool("Open"));
    }

    [Fact]
    public void The_linker_is_the_nearest_above_even_inactive_or_else_the_editors()
    {
        var fish = new Fish();
        var inner = new SceneObject(fish.app, "Inner", fish.effects);
        var innerLinker = inner.AddComponent<AnimatorLinker>();
        // Inner is nearer than the root's linker but inactive. A search limited to active objects
        // would skip it and return the root's.
        inner.SetActive(false);
        var below = new SceneObject(fish.app, "Below", inner);
        var fromParent = below.AddComponent<AnimationApplier>();
        fromParent._getLinkerFromParent = true;
        Assert.Same(innerLinker, fromParent.linker);

        // With the parent lookup off, the assigned field is used. If that is empty too, linker is
        // null and Apply does nothing rather than throw.
        var set = fish.Applier("Eat", a => (a._getLinkerFromParent, a._linker) = (false, fish.linker));
        Assert.Same(fish.linker, set.linker);
        var none = fish.Applier("Bite", a => a._getLinkerFromParent = false);
        Assert.Null(none.linker);
        none.Apply();
        Assert.False(fish.animator.HasParameter("Bite"));
    }

    [Fact]
    public void ResetRootMotion_eases_the_model_home_and_SetRootMotion_stops_it()
    {
        var fish = new Fish();
        var model = fish.animator.transform;
        fish.animator.applyRootMotion = true;
        model.localPosition = new Float3(1, 2, 3);
        model.localEulerAngles = new Float3(0, 90, 0);
        var applier = fish.Applier("Jump");

        // Position and rotation ease home at different speeds. The position is back within 5 steps
        // while the turn is still under way, and the turn is done by step 18.
        applier.ResetRootMotion();
        Assert.False(fish.animator.applyRootMotion);
        fish.app.Step(5, EffectScene.Dt);
        EffectScene.Near(Float3.Zero, model.localPosition);
        Assert.True(Quaternion.Dot(model.localRotation, Quaternion.Identity) < 0.9999f);
        fish.app.Step(13, EffectScene.Dt);
        // A quaternion and its negative are the same rotation, so the dot product is compared
        // without its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(model.localRotation, Quaternion.Identity)) > 0.9999f);

        model.localPosition = new Float3(1, 2, 3);
        // SetRootMotion follows in the same frame, before the ease has moved anything. Had the
        // ease gone on, 10 steps would have brought the position to zero, as 5 did above.
        applier.ResetRootMotion();
        applier.SetRootMotion();
        fish.app.Step(10, EffectScene.Dt);
        Assert.Equal(new Float3(1, 2, 3), model.localPosition);
    }
}
