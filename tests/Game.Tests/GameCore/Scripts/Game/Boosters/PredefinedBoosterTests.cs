/*
 * Checks predefined boosters from two sides: when a shown preset arms its items, and what a mine
 * and a coin pile do to the player on touch. The arming tests build a PresetSea with a single
 * place, call Activate and Deactivate on it by hand, and read the counters that CountingBooster
 * keeps. The effect tests build a LootRig whose populate callback adds a place with a mine and a
 * pile, activate that place, and then pass the touch straight to the booster. Time moves only when
 * a test steps the application, so a check right after a call sees what that call did at once.
 */
using CoreSdk.AutoBattlers.Modules;
using Engine.Core;
using GameCore.Scripts.Game.Boosters;
using Tarvel.Core.Animations.Configs;

namespace Game.Tests.GameCore.Scripts.Game.Boosters;

public class PredefinedBoosterTests
{
    /// <summary>
    /// The middle rows sit on either side of the threshold: with 0.05 the boosters must be armed by
    /// the time Activate returns, with 0.06 only after a wait.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0)]
    [InlineData(0.05f, 0.0)]
    [InlineData(0.06f, 0.06)]
    [InlineData(0.5f, 0.5)]
    public void A_booster_is_armed_with_its_preset_or_after_its_own_delay_above_five_hundredths_of_a_second(float delay, double armedAfter)
    {
        // The active time and the new-preset delay are both 100 s, far beyond the half second or
        // so stepped here, so neither can run out during the test.
        var sea = new PresetSea(activeTime: 100f, maxPresets: 0, newPresetDelay: 100f, distances: new[] { 3f }, delay: delay);
        var place = sea.places[0];
        var boosters = place.Activate()!.items.Cast<CountingBooster>().ToList();
        if (armedAfter > 0)
        {
            // Brackets the moment of arming within 0.02 s on each side: for a delay of 0.5 the
            // boosters must still be off at 0.48 s and on at 0.52 s.
            sea.Step(armedAfter - 0.02);
            Assert.All(boosters, b => Assert.Equal(0, b.armed));
            Assert.All(boosters, b => Assert.False(b.itemCollider!.enabled));
            sea.Step(0.04);
        }
        // The count must be exactly 1, so a booster armed both at once and again after its delay
        // would fail.
        Assert.All(boosters, b => Assert.Equal(1, b.armed));
        Assert.All(boosters, b => Assert.True(b.itemCollider!.enabled));
        Assert.All(boosters, b => Assert.False(b.claimed));
    }

    [Fact]
    public void A_preset_shown_again_arms_every_booster_afresh_and_one_left_untaken_waits_for_its_delay()
    {
        var sea = new PresetSea(activeTime: 100f, maxPresets: 0, newPresetDelay: 100f, distances: new[] { 3f }, delay: 0.3f);
        var place = sea.places[0];
        var preset = place.Activate()!;
        var boosters = preset.items.Cast<CountingBooster>().ToList();
        // Goes past the 0.3 s delay so that all three are armed once. Claiming just one then
        // leaves the second showing with both a taken booster and two untaken ones.
        sea.Step(0.35);
        boosters[0].Claim();
        place.Deactivate();

        Assert.Same(preset, place.Activate());
        // The claimed booster has to be back among the active ones, hence 3 and not 2.
        Assert.Equal(3, preset.activeBoosters.Count);
        Assert.All(boosters, b => Assert.False(b.itemCollider!.enabled));
        sea.Step(0.1);
        // The one run comes from the Claim above; showing the preset again must not run the
        // effect.
        Assert.Equal(1, boosters[0].runs);
        // Brings the second showing to 0.35 s, past the delay, so each booster has been armed once
        // per showing.
        sea.Step(0.25);
        Assert.All(boosters, b => Assert.Equal(2, b.armed));
        Assert.All(boosters, b => Assert.False(b.claimed));
        Assert.True(boosters[0].graphics!.graphicModel!.activeSelf);
    }
}

public class MinesAndCoinPilesTests
{
    /// <summary>A loot rig with one place holding one preset of a mine and a pile of 12 coins west of the player.</summary>
    static (LootRig rig, BombBooster mine, CoinBooster pile) Sea(bool shield = false)
    {
        BombBooster mine = null!;
        CoinBooster pile = null!;
        // LootRig runs the populate callback inside its constructor, before it adds the scene
        // modules container. The place and its boosters therefore exist when start-up begins, and
        // both locals are filled by the time the tuple is returned.
        var rig = new LootRig(populate: r =>
        {
            var place = new SceneObject(r.app, "Place");
            place.transform.position = LootRig.PlayerAt - new Float3(2f, 0f, 0f);
            place.AddComponent<BoostersPresetPlace>();
            var preset = new SceneObject("Preset", place);
            preset.AddComponent<BoosterPreset>();
            mine = Booster<BombBooster>(preset);
            mine._force = new ForceConfig { force = 3f, duration = 0.3f };
            pile = Booster<CoinBooster>(preset);
            pile.amount = 12;
            // Leaves only the callback, not Sea, so set-up needed without a shield has to stand
            // above this line.
            if (!shield) return;
            var charges = r.damage.sceneObject.AddComponent<ShieldModule>();
            charges._maxHealth.SetStartValue(2f);
            r.damage._haveShieldModule = true;
            r.damage._shieldModule = charges;
        });
        rig.Root<BoostersPresetPlace>("Place").Activate();
        return (rig, mine, pile);
    }

    /// <summary>
    /// Starts with the trigger off, because switching it on is part of arming.
    /// </summary>
    static T Booster<T>(SceneObject preset) where T : PredefinedBooster
    {
        var obj = new SceneObject(typeof(T).Name, preset);
        var trigger = obj.AddComponent<Engine.Physics.SphereCollider>();
        trigger.isTrigger = true;
        trigger.enabled = false;
        var booster = obj.AddComponent<T>();
        var look = new SceneObject("Graphics", obj).AddComponent<BoosterGraphics>();
        look._graphicModel = new SceneObject("Model", look.sceneObject);
        booster._boosterGraphics = look;
        return booster;
    }

    [Fact]
    public void A_mine_at_full_health_costs_half_of_it_and_throws_the_player_away_from_the_mine()
    {
        var (rig, mine, _) = Sea();
        // Measured before the touch, since the throw moves the player. The mine stands 2 units
        // west, so the distance must grow from 2 to more than 3 within 0.5 s, longer than the push
        // of 0.3 s.
        float before = Float3.Distance(rig.player.transform.position, mine.transform.position);
        rig.Touch(mine);
        Assert.Equal(50f, rig.health.amount, 3);
        rig.Step(0.5);
        Assert.True(Float3.Distance(rig.player.transform.position, mine.transform.position) > before + 1f);
        Assert.DoesNotContain(rig.app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }

    [Fact]
    public void A_shield_with_charges_takes_the_mines_blow_for_the_player()
    {
        var (rig, mine, _) = Sea(shield: true);
        var charges = rig.damage.shieldModule!;
        float left = charges.amount;
        rig.Touch(mine);
        // Full health together with one charge fewer shows that the blow was absorbed by the
        // shield and not shared with the player.
        Assert.Equal(100f, rig.health.amount, 3);
        Assert.Equal(left - 1f, charges.amount, 3);
    }

    [Fact]
    public void A_coin_pile_flies_its_coins_into_the_wallet()
    {
        var (rig, _, pile) = Sea();
        float before = rig.wallet;
        rig.Touch(pile);
        // Waits for at least 12 coins, then steps one more second and asks for exactly 12, so a
        // coin paid twice or arriving late would show.
        Assert.True(rig.app.StepUntil(() => rig.wallet >= before + 12f, 300));
        rig.Step(1.0);
        Assert.Equal(before + 12f, rig.wallet);
    }
}
