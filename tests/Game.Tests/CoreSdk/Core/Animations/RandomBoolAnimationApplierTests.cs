/*
 * Checks that a `RandomBoolAnimationApplier` turns on one animation per `Apply`, turns it off on
 * `Revert`, and goes through all of them before repeating. `Idle` builds a scene with three bool
 * appliers that share one animator, plus a second animator for calls that pass their own linker.
 * Tests read the outcome from the animators' bool parameters, not from the applier.
 */
using Engine.Animation;
using Engine.Core;
using Tarvel.Core.Animations;

namespace Game.Tests.CoreSdk.Core.Animations;

public class RandomBoolAnimationApplierTests
{
    /// <summary>
    /// Kept in alphabetical order, because one test compares a filtered copy of this array with a
    /// sorted list.
    /// </summary>
    static readonly string[] Names = { "Dance", "Spin", "Wave" };

    /// <summary>
    /// Each instance owns its application, so a test can build several with different seeds.
    /// </summary>
    sealed class Idle
    {
        public readonly Application app;
        public readonly Animator animator;
        public readonly AnimatorLinker other;
        public readonly RandomBoolAnimationApplier random;

        /// <summary>
        /// The fixed default seed makes the random picks repeatable from run to run.
        /// </summary>
        public Idle(int seed = 1234)
        {
            app = TestApp.Create(seed);
            app.SwitchScene("Menu", _ => { });
            var root = new SceneObject(app, "Fish");
            var linker = root.AddComponent<AnimatorLinker>();
            animator = root.AddComponent<Animator>();
            var otherRoot = new SceneObject(app, "Other");
            otherRoot.AddComponent<Animator>();
            other = otherRoot.AddComponent<AnimatorLinker>();
            var appliers = new List<AnimationApplier>();
            foreach (var name in Names)
                appliers.Add(EffectScene.Add<AnimationApplier>(app, name, a => (a._animation, a._bool, a._trigger, a._linker) = (name, true, false, linker), root));
            random = EffectScene.Add<RandomBoolAnimationApplier>(app, "Random", r => r._animations = appliers, root);
        }

        public string[] On(Animator a) => Names.Where(a.GetBool).ToArray();
        public string[] On() => On(animator);
    }

    [Fact]
    public void Every_animation_plays_once_in_a_round_before_any_plays_again()
    {
        var idle = new Idle();
        for (int round = 0; round < 2; round++)
        {
            var seen = new List<string>();
            for (int i = 0; i < Names.Length; i++)
            {
                idle.random.Apply();
                var on = Assert.Single(idle.On());
                seen.Add(on);
                idle.random.Revert();
                Assert.Empty(idle.On());
            }
            // Both sides are sorted, so the order drawn doesn't matter, but a repeated or missing
            // name fails. The second round shows that the choice starts afresh once all three are
            // used.
            Assert.Equal(Names.OrderBy(n => n), seen.OrderBy(n => n));
        }
    }

    [Fact]
    public void The_order_of_a_round_is_random()
    {
        var orders = new HashSet<string>();
        // Three names have six possible orders. The test asks only that twelve seeds give at least
        // two of them.
        for (int seed = 1; seed <= 12; seed++)
        {
            var idle = new Idle(seed);
            var seen = new List<string>();
            for (int i = 0; i < Names.Length; i++)
            {
                idle.random.Apply();
                seen.Add(idle.On()[0]);
                idle.random.Revert();
            }
            orders.Add(string.Join(",", seen));
        }
        Assert.True(orders.Count > 1, "every seed gave the same order");
    }

    [Fact]
    public void A_second_apply_before_a_revert_changes_nothing_and_uses_up_no_animation()
    {
        var idle = new Idle();
        idle.random.Apply();
        var first = Assert.Single(idle.On());
        // Applying again while one animation is on must neither switch to another nor take one out
        // of the round. The two applies after the revert prove the latter by giving exactly the
        // two other names.
        idle.random.Apply();
        Assert.Equal(new[] { first }, idle.On());

        idle.random.Revert();
        Assert.Empty(idle.On());
        Assert.Equal(AnimatorParameterType.Bool, idle.animator.GetParameterType(first));
        var rest = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            idle.random.Apply();
            rest.Add(idle.On()[0]);
            idle.random.Revert();
        }
        Assert.Equal(Names.Where(n => n != first), rest.OrderBy(n => n));
    }

    [Fact]
    public void Through_a_given_linker_the_other_animator_plays_and_stops()
    {
        var idle = new Idle();
        var otherAnimator = idle.other.animator!;

        // The linker passed in takes the place of the one each applier holds, so the bool goes on
        // at the other animator and the fish's own stays clear.
        idle.random.Apply(idle.other);
        var on = Assert.Single(idle.On(otherAnimator));
        Assert.Empty(idle.On());

        idle.random.Revert(idle.other);
        Assert.Empty(idle.On(otherAnimator));
        Assert.Equal(AnimatorParameterType.Bool, otherAnimator.GetParameterType(on));
    }
}
