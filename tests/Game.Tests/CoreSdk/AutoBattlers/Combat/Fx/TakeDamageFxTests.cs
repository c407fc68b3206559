/*
 * Covers the effects that answer a hit on a fighter: which kinds of damage run them, how they
 * follow being enabled and disabled, and what the animation, flash, vibration and particle effects
 * do. Recorder only stores the amounts passed to OnApplyDamage, so the filtering can be tested
 * apart from anything visible. Haptics takes the place of the vibration service and notes each
 * call by name. Most tests add their effect to a Rig, then send damage through the fish's damage
 * module.
 */
using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Combat.Fx;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Animations;
using Tarvel.Core.Fx;
using Tarvel.Core.Pool;
using Tarvel.Core.Pool.Items;
using Tarvel.Core.Tools.Haptic;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.Fx;

public class TakeDamageFxTests
{
    sealed class Recorder : TakeDamageFx
    {
        public readonly List<float> hits = new();
        protected override void OnApplyDamage(DamageInfo damage) => hits.Add(damage.amount);
    }

    sealed class Haptics : IHapticService
    {
        public readonly List<string> played = new();
        /// <summary>
        /// The flag can be set but the methods below do not look at it, so the list shows each call
        /// that was made, whatever its value.
        /// </summary>
        public bool enabled { get; set; } = true;
        public void Construct() { }
        public void Selection() => played.Add("selection");
        public void Success() => played.Add("success");
        public void Warning() => played.Add("warning");
        public void Failure() => played.Add("failure");
        public void LightImpact() => played.Add("light");
        public void MediumImpact() => played.Add("medium");
        public void HeavyImpact() => played.Add("heavy");
        public void RigidImpact() => played.Add("rigid");
        public void SoftImpact() => played.Add("soft");
    }

    /// <summary>
    /// The 50 health outlasts the hits of 1 to 7 used below, and it is exactly what the dead case
    /// takes off beforehand.
    /// </summary>
    sealed class Rig(float? shield = null) : FxRig(maxHealth: 50f, shield);

    [Theory]
    [InlineData("hit", "7")]
    [InlineData("evaded", "")]
    [InlineData("shield", "")]
    [InlineData("blocked", "")]
    [InlineData("dead", "")]
    [InlineData("pure", "")]
    public void Only_damage_applied_through_the_damage_module_runs_the_effect(string kind, string expected)
    {
        // The shield of 2 is smaller than the hit of 7, and still the effect must not run, even
        // with 5 more than the shield can hold.
        var rig = new Rig(shield: kind == "shield" ? 2f : null);
        var fx = rig.Add<Recorder>();
        // Only the cases that need preparing appear here: the shield is set up with the rig, and
        // pure damage differs only in the call made below. The dead case hurts the health module
        // directly, so the preparation itself leaves nothing in the recorder.
        switch (kind)
        {
            case "evaded": rig.fish.damage.evasionModule.chance.SetStartValue(100f); break;
            case "blocked": rig.fish.damage.damageBlocker.Add(this); break;
            case "dead": rig.fish.health.Damage(50f); break;
        }

        if (kind == "pure") rig.fish.character.DealPureDamage(7f);
        else rig.fish.damage.TryDamage(null, 7f);

        // Joining the hits checks number and amount at once: an effect run twice would give "7,7",
        // and one that did not run gives an empty string.
        Assert.Equal(expected, string.Join(",", fx.hits));
    }

    [Fact]
    public void A_disabled_effect_misses_hits_and_listens_once_again_when_enabled()
    {
        var rig = new Rig();
        var fx = rig.Add<Recorder>();
        fx.enabled = false;
        rig.fish.damage.TryDamage(null, 1f);
        fx.enabled = true;
        rig.fish.damage.TryDamage(null, 2f);
        // The missing 1 shows that disabling stopped the listening, and the single 2 shows that
        // enabling again did not subscribe twice.
        Assert.Equal(new[] { 2f }, fx.hits);
    }

    [Fact]
    public void An_effect_outside_any_fighter_does_nothing()
    {
        var app = TestApp.Create();
        var fx = new SceneObject(app, "Loose").AddComponent<Recorder>();
        Assert.Null(fx.character);
        Assert.Empty(fx.hits);
        // Disabling has to get by without a fighter too, since this effect found no character to
        // listen to.
        fx.enabled = false;
    }

    [Fact]
    public void The_animation_is_applied_on_every_hit()
    {
        var rig = new Rig();
        // The applier is given the linker and not the animator, so the linker on the root has to
        // reach the animator on the model below it.
        var linker = rig.fish.root.AddComponent<AnimatorLinker>();
        var animator = rig.fish.character.model!.AddComponent<Animator>();
        var applier = rig.effects.AddComponent<AnimationApplier>();
        applier._animation = "Hit";
        applier._linker = linker;
        rig.Add<TakeDamageAnimation>(a => a._animation = applier);

        rig.fish.damage.TryDamage(null, 3f);

        Assert.True(animator.IsTriggerSet("Hit"));
    }

    /// <summary>
    /// The vibration needs both the wish and a service. In the last row the service is null, and
    /// the flash must still appear.
    /// </summary>
    [Theory]
    [InlineData(true, true, "heavy")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "")]
    public void A_hit_flashes_the_emission_with_a_heavy_vibration_when_asked(bool wantHaptic, bool withService, string expected)
    {
        var rig = new Rig();
        var renderer = rig.fish.character.model!.AddComponent<MeshRenderer>();
        // The emission starts black, with no red in it, so a red above 0.5 later can only have
        // come from the blinker.
        renderer.SetSharedMaterials(new Material("Skin", Color.white) { emission = Color.black });
        var blinker = rig.effects.AddComponent<EmissionBlinker>();
        blinker._renderersParent = rig.fish.character.model!.transform;
        blinker._targetColor = Color.red;
        var haptics = new Haptics();
        rig.Add<TakeDamageBlink>(b =>
        {
            b._blinker = blinker;
            b._haptic = wantHaptic;
            b.haptic = withService ? haptics : null;
        });

        rig.fish.damage.TryDamage(null, 3f);
        rig.Advance(0.1);

        Assert.True(renderer.GetMaterial(0).emission.r > 0.5f);
        Assert.Equal(expected, string.Join(",", haptics.played));
    }

    [Fact]
    public void Disabling_the_blink_stops_the_flash_and_gives_the_model_its_colours_back()
    {
        var rig = new Rig();
        var renderer = rig.fish.character.model!.AddComponent<MeshRenderer>();
        // Dim grey instead of black, so that giving back the model's own colour can be told apart
        // from a plain reset to black.
        var dim = new Color(0.1f, 0.1f, 0.1f);
        renderer.SetSharedMaterials(new Material("Skin", Color.white) { emission = dim });
        var blinker = rig.effects.AddComponent<EmissionBlinker>();
        blinker._renderersParent = rig.fish.character.model!.transform;
        var blink = rig.Add<TakeDamageBlink>(b => b._blinker = blinker);
        rig.fish.damage.TryDamage(null, 3f);
        rig.Advance(0.08);

        blink.sceneObject.SetActive(false);
        // The extra 0.3 s would give a flash that was still running time to write to the material
        // again.
        rig.Advance(0.3);

        Assert.Equal(dim, renderer.GetMaterial(0).emission);
    }

    [Fact]
    public void A_hit_plays_one_pooled_particle_where_the_effect_stands()
    {
        var rig = new Rig();
        rig.fish.root.transform.position = new Float3(4f, 1f, -2f);
        var template = new SceneObject(rig.app, "Splash");
        // The template does not play by itself, so the isPlaying check at the end speaks for the
        // hit.
        template.AddComponent<ParticleSystem>().playOnEnable = false;
        var item = template.AddComponent<ParticleItem>();
        var pool = new SceneObject(rig.app, "Splashes").AddComponent<ParticlePool>();
        pool._particlePool._prefab = item;
        pool._particlePool._size = 1;
        pool._particlePool._parent = pool.transform;
        var fx = rig.Add<TakeDamageParticle>(p => p._particlePool = pool);
        // The effect stands half a unit above the fish, at (4, 1, -2) + (0, 0.5, 0) = (4, 1.5,
        // -2), so a particle placed at the fish's root instead would fail the position check.
        fx.transform.localPosition = new Float3(0f, 0.5f, 0f);

        rig.fish.damage.TryDamage(null, 3f);

        // Only items marked as taken are counted, so idle ones under the pool do not matter, and a
        // second particle for the same hit would fail.
        var played = Assert.Single(pool.GetComponentsInChildren<ParticleItem>(), i => i.isTook);
        Assert.Equal(new Float3(4f, 1.5f, -2f), played.transform.position);
        Assert.True(played.system!.isPlaying);
    }
}
