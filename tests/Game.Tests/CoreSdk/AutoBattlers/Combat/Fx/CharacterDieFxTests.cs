/*
 * Covers the effects that answer a fish's death: switching listed objects off, applying an
 * animation, and the burst, shrink and hide sequence. Each test builds a Rig, adds an effect to it
 * and kills the fish with one oversized hit. HideRig sets the delays of the hide sequence, and the
 * times in the two tests after it are measured against those delays.
 */
using CoreSdk.AutoBattlers.Combat.Fx;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Animations;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.Fx;

public class CharacterDieFxTests
{
    /// <summary>Notes the order in which objects are switched off.</summary>
    sealed class OffNote : Behaviour
    {
        /// <summary>
        /// Nullable because the component exists before the test can hand it the list.
        /// </summary>
        public List<string>? log;
        protected override void OnDisable() => log?.Add(name);
    }

    sealed class Rig : FxRig
    {
        /// <summary>
        /// The limit on a frame's delta is raised to 1 s, far above the steps of 0.01 s, so it
        /// cannot shorten the time that Advance plays.
        /// </summary>
        public Rig() : base(maxHealth: 10f) => app.time.maxDeltaTime = 1f;

        /// <summary>
        /// The hit is ten times the maximum health of 10, so one is enough, and it takes the
        /// ordinary way through the damage module.
        /// </summary>
        public void Kill() => fish.damage.TryDamage(null, 100f);
    }

    [Fact]
    public void Death_switches_the_listed_objects_off_in_list_order()
    {
        var rig = new Rig();
        var log = new List<string>();
        var parts = new[] { "Fin", "Eyes", "Tail" }.Select(n =>
        {
            var o = new SceneObject(rig.app, n, rig.fish.root);
            o.AddComponent<OffNote>().log = log;
            return o;
        }).ToList();
        // The list is out of creation order and has a null in it. Tail before Fin shows that list
        // order decides and that the gap is stepped over; Eyes is not listed and must stay on.
        rig.Add<CharacterDieDisabler>(d => d._toDisable = new List<SceneObject?> { parts[2], null, parts[0] });

        // A hit of 4 leaves the fish alive at 6, which shows that damage alone switches nothing
        // off.
        rig.fish.damage.TryDamage(null, 4f);
        Assert.Empty(log);
        rig.Kill();

        Assert.Equal(new[] { "Tail", "Fin" }, log);
        Assert.True(parts[1].activeSelf);
    }

    [Fact]
    public void Death_applies_the_animation_and_a_disabled_effect_does_not()
    {
        var rig = new Rig();
        var linker = rig.fish.root.AddComponent<AnimatorLinker>();
        var animator = rig.fish.character.model!.AddComponent<Animator>();
        var applier = rig.effects.AddComponent<AnimationApplier>();
        applier._animation = "Die";
        applier._linker = linker;
        var fx = rig.Add<DieAnimation>(a => a._animation = applier);

        fx.enabled = false;
        rig.Kill();
        Assert.False(animator.IsTriggerSet("Die"));

        // The fish has to live again before the second kill, or there would be no new death for
        // the enabled effect to answer.
        rig.fish.health.Revive();
        fx.enabled = true;
        rig.Kill();
        Assert.True(animator.IsTriggerSet("Die"));
    }

    /// <summary>A burst, then after 0.2 s the model shrinks over 0.3 s, and 0.1 s later the fish goes away.</summary>
    static (Rig rig, DieCharacterHideFx fx, ParticleSystem burst) HideRig()
    {
        var rig = new Rig();
        var burst = new SceneObject(rig.app, "Burst", rig.effects).AddComponent<ParticleSystem>();
        // A system that played as soon as it was enabled would make the later isPlaying check
        // prove nothing.
        burst.playOnEnable = false;
        var fx = rig.Add<DieCharacterHideFx>(f =>
        {
            f._particle = burst;
            f._zoomOutDelay = 0.2f;
            f._zoomOutDuration = 0.3f;
            f._hideDelay = 0.1f;
        });
        return (rig, fx, burst);
    }

    [Fact]
    public void A_dead_fish_bursts_shrinks_away_and_is_switched_off_coming_back_whole_and_full()
    {
        var (rig, _, burst) = HideRig();
        var model = rig.fish.character.model!.transform;

        rig.Kill();
        Assert.True(burst.isPlaying);
        // Counted from the death, the checks fall at 0.19 s, just before the shrink begins at 0.2;
        // at 0.46 s, inside it; at 0.51 s, just after it ends at 0.5; and at 0.62 s, past the hide
        // at 0.6.
        rig.Advance(0.19);
        Assert.Equal(Float3.One, model.localScale);
        rig.Advance(0.27);
        Assert.InRange(model.localScale.X, 0.1f, 0.9f);
        rig.Advance(0.05);
        Assert.Equal(Float3.Zero, model.localScale);
        Assert.True(rig.fish.root.activeSelf);
        rig.Advance(0.11);

        Assert.False(rig.fish.root.activeSelf);
        // The fish is restored while it is switched off, so whoever turns it on again gets one at
        // full size, alive and with all 10 health.
        Assert.Equal(Float3.One, model.localScale);
        Assert.False(rig.fish.health.isDead);
        Assert.Equal(10f, rig.fish.health.amount);
        Assert.DoesNotContain(rig.app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void A_fish_taken_back_while_it_shrinks_keeps_its_size_and_its_next_life()
    {
        var (rig, _, _) = HideRig();
        var model = rig.fish.character.model!.transform;
        rig.Kill();
        // At 0.35 s the shrink, which runs from 0.2 to 0.5 s, is halfway through.
        rig.Advance(0.35);

        rig.fish.root.SetActive(false);
        Assert.Equal(Float3.One, model.localScale);
        rig.fish.root.SetActive(true);
        // One more second is longer than the whole 0.6 s sequence, so a shrink or hide left over
        // from the first death would show up here.
        rig.Advance(1.0);
        Assert.True(rig.fish.root.activeSelf);
        Assert.Equal(Float3.One, model.localScale);

        // the second death plays the whole hide again
        rig.Kill();
        rig.Advance(0.65);
        Assert.False(rig.fish.root.activeSelf);
        Assert.Equal(Float3.One, model.localScale);
    }
}
