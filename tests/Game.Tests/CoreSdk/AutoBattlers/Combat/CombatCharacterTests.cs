/*
 * Tests how a CombatCharacter and its modules hold together, with Fighter as the ready-made
 * subject. They cover the lookup from a part up to its character, damage that goes past the
 * defences, and cloning a whole fighter.
 */
using CoreSdk.AutoBattlers.Modules;
using Engine.Assets;
using Engine.Core;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat;

public class CombatCharacterTests
{
    [Fact]
    public void A_part_finds_its_fighter_above_it_while_everything_is_inactive_and_keeps_it()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, activate: false);
        var deep = new SceneObject(app, "Fin", f.damage.sceneObject).AddComponent<DamageReturnModule>();

        Assert.Same(f.character, deep.character);
        Assert.Same(f.character, f.damage.character);

        // With no parent left there is no fighter above the part, so the last assertion can hold
        // only if the part kept the reference it found earlier.
        deep.transform.SetParent((SceneTransform?)null);
        Assert.Same(f.character, deep.character);
    }

    [Fact]
    public void Pure_damage_skips_the_blocker_shield_and_modifiers()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, shieldCapacity: 3f);
        app.Step(TestApp.Dt);
        // Blocker, shield and a tenfold modifier are all in place, yet the pure 4 arrives
        // unchanged: 10 - 4 = 6 health, the shield still at 3, and no try or applied line among
        // the events.
        f.damage.damageBlocker.Add(this);
        f.AddDamageModifier(10f, NumericAction.Multiply);

        f.character.DealPureDamage(4f);

        Assert.Equal(6f, f.health.amount);
        Assert.Equal(3f, f.shield!.amount);
        Assert.Equal(new[] { "damage 4", "health 6" }, f.events);
    }

    [Fact]
    public void A_copied_fighter_fights_on_its_own_modules_with_the_same_editor_values()
    {
        var app = TestApp.Create();
        var template = new Fighter(app, "Template", maxHealth: 15f, activate: false);
        template.AddDamageModifier(2f, NumericAction.Multiply);

        var copy = app.Instantiate(template.character);
        copy.sceneObject.SetActive(true);

        Assert.NotSame(template.damage, copy.damageModule);
        Assert.Same(copy, copy.damageModule.character);
        Assert.NotSame(template.damage.damageBlocker, copy.damageModule.damageBlocker);
        // The template's modifier came along with the copy: 3 x 2 = 6 damage and 15 - 6 = 9
        // health, while the template stays at 15.
        Assert.True(copy.damageModule.TryDamage(null, 3f));
        Assert.Equal(9f, copy.healthModule.amount);
        Assert.Equal(15f, template.health.amount);
        Assert.Equal(copy.body, copy.transform);
    }
}
