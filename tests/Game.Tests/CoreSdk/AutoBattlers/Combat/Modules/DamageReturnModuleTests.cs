/*
 * Checks the module that strikes back at whoever damages its fighter. Thorns() puts it on a child
 * of the fighter's root. A hit on that fighter makes the module deal its returnDamage to the
 * dealer through the dealer's own damage module, so the dealer's modifiers and blockers apply. The
 * tests read the outcome from the dealer's events list, and an empty list means that no return was
 * even announced.
 */
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Core;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.Modules;

public class DamageReturnModuleTests
{
    static DamageReturnModule Thorns(Application app, Fighter f, float amount)
    {
        // The module sits below the root and still finds the root's fighter as its character,
        // which the last test confirms.
        var module = new SceneObject(app, "Thorns", f.root).AddComponent<DamageReturnModule>();
        module.returnDamage.SetStartValue(amount);
        return module;
    }

    [Fact]
    public void A_bite_on_the_player_is_returned_through_the_biters_own_modifiers()
    {
        var app = TestApp.Create();
        var player = new Fighter(app, "Player", maxHealth: 100f);
        var fish = new Fighter(app, "Fish", maxHealth: 30f);
        fish.AddDamageModifier(2f, NumericAction.Multiply);
        Thorns(app, player, 5f);

        Assert.True(player.damage.TryDamage(fish.character, 4f));

        Assert.Equal(96f, player.health.amount);
        // The player loses the plain 4. The return starts as 5, is doubled by the fish's modifier
        // to 10, and takes the fish from 30 to 20.
        Assert.Equal(new[] { "try 5", "damage 10", "health 20", "applied 10 from Player" }, fish.events);
    }

    [Fact]
    public void Nothing_is_returned_before_an_upgrade_raises_the_return()
    {
        var app = TestApp.Create();
        var player = new Fighter(app, "Player");
        var fish = new Fighter(app, "Fish");
        var thorns = Thorns(app, player, 0f);

        player.damage.TryDamage(fish.character, 4f);
        // A return of 0 makes no attempt at all; otherwise the list would hold a "try 0" or an
        // applied amount.
        Assert.Empty(fish.events);

        thorns.returnDamage.AddModifier(this, new FloatModifier(3f, NumericAction.Add), "", false);
        player.damage.TryDamage(fish.character, 4f);
        // The modifier raises the return from 0 to 3, which leaves the fish 7 of its 10 health.
        Assert.Equal(7f, fish.health.amount);
    }

    [Theory]
    [InlineData("self")]
    [InlineData("nobody")]
    [InlineData("disabled")]
    public void Damage_from_itself_from_nobody_or_while_disabled_is_not_returned(string source)
    {
        var app = TestApp.Create();
        var player = new Fighter(app, "Player");
        var fish = new Fighter(app, "Fish");
        var thorns = Thorns(app, player, 5f);
        if (source == "disabled") thorns.enabled = false;
        // The disabled case falls to the last arm and keeps the real fish as dealer, so only the
        // switched-off module can explain the missing return.
        var dealer = source switch { "self" => player.character, "nobody" => null, _ => fish.character };
        player.events.Clear();

        player.damage.TryDamage(dealer, 4f);

        Assert.Empty(fish.events);
        // Only the first three entries are the same for every source; the "applied" entry names
        // the dealer.
        Assert.Equal(new[] { "try 4", "damage 4", "health 6" }, player.events.Take(3));
    }

    [Fact]
    public void A_blocked_biter_takes_no_return()
    {
        var app = TestApp.Create();
        var player = new Fighter(app, "Player");
        var fish = new Fighter(app, "Fish");
        Thorns(app, player, 5f);
        // A held blocker refuses the return before it is announced, so the fish's list stays
        // empty.
        fish.damage.damageBlocker.Add(this);

        player.damage.TryDamage(fish.character, 4f);

        Assert.Empty(fish.events);
    }

    // regression: two fighters that both return damage bounced the hit back and forth without end when the
    // returns were modified down to 0
    [Fact]
    public void Two_returners_exchange_one_return_and_stop()
    {
        var app = TestApp.Create();
        var a = new Fighter(app, "A", maxHealth: 50f);
        var b = new Fighter(app, "B", maxHealth: 50f);
        b.AddDamageModifier(0f, NumericAction.Multiply);
        a.AddDamageModifier(0f, NumericAction.Multiply);
        Thorns(app, a, 5f);
        Thorns(app, b, 5f);

        // A hits B for 4 and B's module returns 5 to A. A's module does not answer a return, so
        // each list ends after one attempt, although both amounts are modified to 0 and still
        // announced.
        Assert.True(b.damage.TryDamage(a.character, 4f));

        Assert.Equal(new[] { "try 4", "applied 0 from A" }, b.events);
        Assert.Equal(new[] { "try 5", "applied 0 from B" }, a.events);
    }

    [Fact]
    public void The_return_is_a_local_module_of_its_fighter()
    {
        var app = TestApp.Create();
        // The fighter stays inactive until the module and the container are both in place, so the
        // container finds the module when the root is switched on.
        var player = new Fighter(app, "Player", activate: false);
        var thorns = Thorns(app, player, 5f);
        var container = player.root.AddComponent<LocalModulesContainer>();
        player.root.SetActive(true);

        Assert.Same(thorns, container.GetModule<DamageReturnModule>());
        Assert.Same(player.character, thorns.character);
    }
}
