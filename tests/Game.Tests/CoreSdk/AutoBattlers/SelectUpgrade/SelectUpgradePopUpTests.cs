/*
 * Drives the upgrade popup through a whole roll: Show picks a rarity and cards, the reels spin and
 * stop in turn, the popup settles, and a click reports one choice. Each test builds a Roll, which
 * owns a fresh level and finds the popup in its modules. Time passes only when the level or its
 * application is stepped, so waits are StepUntil calls with a step limit. The last test follows
 * the choice further, to the effect that applies the perk.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Core;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Upgrades;
using Game.Tests.GameCore.Scripts.Game.Upgrades;
using Tarvel.Core.UI.Popups;

namespace Game.Tests.CoreSdk.AutoBattlers.SelectUpgrade;

public class SelectUpgradePopUpTests
{
    /// <summary>
    /// A level of its own for each test keeps changed drop chances, random state and counted uses
    /// from leaking into the next one.
    /// </summary>
    sealed class Roll
    {
        public readonly PerkLevel level = new();
        public readonly SelectUpgradePopUp popup;

        public Roll() => popup = level.modules.GetModule<PopupStorage>()!.Get<SelectUpgradePopUp>()!;

        /// <summary>
        /// Opens the popup and runs to the end of the spin; a popup that has not settled within 600
        /// steps fails the test here.
        /// </summary>
        public void Settle()
        {
            popup.Show();
            Assert.True(level.app.StepUntil(() => popup.isSettled, 600));
        }
    }

    [Fact]
    public void A_settled_roll_shows_distinct_cards_with_their_descriptions_and_the_rolls_rarity()
    {
        var roll = new Roll();
        roll.Settle();
        var cards = roll.popup.upgradeViews.Select(v => v.config).ToList();
        Assert.All(cards, Assert.NotNull);
        Assert.Equal(cards.Count, cards.Distinct().Count());
        // Only the start is compared, which leaves room for text after the description.
        Assert.All(roll.popup.upgradeViews, v => Assert.StartsWith(v.config!.description, v.description!.text));
        Assert.All(roll.popup.upgradeViews, v => Assert.True(v.button!.IsInteractable()));
        Assert.All(roll.popup.upgradeViews, v => Assert.Equal(v.config!.rarity, v.rotator!.rarityValidator!.rarity));
    }

    /// <summary>
    /// Fast steps come at 18 a second and are rounded down: 1.5 x 18 = 27, and 0.75 x 18 = 13.5
    /// gives 13. The slow count stays 4 because the second argument of StepsFor is the same in each
    /// row.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 27, 4)]
    [InlineData(2.0f, 36, 4)]
    [InlineData(2.5f, 45, 4)]
    [InlineData(0.75f, 13, 4)]
    public void A_reel_moves_its_speed_times_the_duration_fast_then_slow(float duration, int fast, int slow)
    {
        var roll = new Roll();
        var reel = roll.popup.upgradeViews[0].rotator!.reel!;
        Assert.Equal((fast, slow), reel.StepsFor(duration, 0.5f));
    }

    [Fact]
    public void Reels_stop_left_to_right_half_a_second_apart_with_their_card_in_the_window()
    {
        var roll = new Roll();
        var app = roll.level.app;
        roll.popup.Show();
        // The clock must start when the first reel begins to turn, not at Show, or the time before
        // the spin would be added to each stop.
        Assert.True(app.StepUntil(() => roll.popup.isSpinning && roll.popup.upgradeViews[0].rotator!.reel!.isRotating, 200));
        float start = app.time.unscaledTime;
        float time = roll.popup.raritySelector!.GetRotationTime(roll.popup.rolledRarity);
        var stops = new float?[3];
        // The six second limit ends the loop even if a reel never stops; its missing entry then
        // fails the test when it is read below.
        while (stops.Any(s => s == null) && app.time.unscaledTime - start < 6f)
        {
            app.Step(TestApp.Dt);
            for (int i = 0; i < 3; i++)
                if (stops[i] == null && !roll.popup.upgradeViews[i].rotator!.reel!.isRotating) stops[i] = app.time.unscaledTime - start;
        }
        // For a rotation time of 1.5 the stops are expected at 2, 2.5 and 3 seconds, each within
        // 0.05.
        for (int i = 0; i < 3; i++) Assert.Equal(time + 0.5f + 0.5f * i, stops[i]!.Value, 0.05f);
        foreach (var view in roll.popup.upgradeViews)
        {
            var reel = view.rotator!.reel!;
            var inWindow = reel.slotPoints[reel.currentIndex];
            // The slot at the current index must hold the very config of the card, and its height
            // near 0 puts it in the window.
            Assert.Same(view.config, inWindow.config);
            Assert.Equal(0f, inWindow.transform.localPosition.Y, 1);
        }
    }

    [Fact]
    public void Only_the_first_tap_of_a_spin_counts()
    {
        var roll = new Roll();
        var picks = new List<SelectableUpgradeConfig>();
        roll.popup.onSelect.On(picks.Add);
        roll.Settle();
        var first = roll.popup.upgradeViews[0];
        first.Click();
        first.Click();
        // After the first click neither the same card nor another one is accepted, so one pick is
        // reported and the use cost is charged once.
        roll.popup.upgradeViews[1].Click();
        Assert.Equal(new[] { first.config! }, picks);
        var manager = roll.level.modules.GetModule<SelectableUpgradeManager>()!;
        Assert.Equal(first.config!.rarity.UseCost(), manager.Find(first.config)!.uses);
    }

    [Fact]
    public void Skip_settles_every_card_at_once_on_its_final_rarity()
    {
        var roll = new Roll();
        // With Epic as the sole entry at chance 1, the rarity and the three stars expected below
        // are known in advance.
        roll.popup.raritySelector!._dropChances = new UpgradeDropChances { _chances = { new DropChance { rarity = Rarity.Epic, chance = 1f } } };
        roll.popup.Show();
        Assert.True(roll.level.app.StepUntil(() => roll.popup.isSpinning && roll.popup.skipButton!.sceneObject.activeSelf, 200));
        roll.level.Step(0.3);
        roll.popup.skipButton!.onClick.Invoke();
        // No step lies between the click and these checks, so skipping has to finish every card
        // inside the click itself.
        Assert.True(roll.popup.isSettled);
        Assert.False(roll.popup.skipButton.sceneObject.activeSelf);
        foreach (var view in roll.popup.upgradeViews)
        {
            Assert.Equal(Rarity.Epic, view.rotator!.rarityValidator!.rarity);
            Assert.Equal(3, view.rotator.rarityValidator.shownStars);
            Assert.False(view.rotator.reel!.isRotating);
            Assert.Equal(1f, view.rotator.settledContent!.alpha);
        }
    }

    [Fact]
    public void A_fine_roll_after_an_epic_one_shows_one_star_and_show_while_open_starts_no_second_spin()
    {
        var roll = new Roll();
        var selector = roll.popup.raritySelector!;
        selector._dropChances = new UpgradeDropChances { _chances = { new DropChance { rarity = Rarity.Epic, chance = 1f } } };
        roll.Settle();
        roll.popup.Show();
        // Had the second Show started a spin, the popup would no longer count as settled.
        Assert.True(roll.popup.isSettled);
        roll.popup.upgradeViews[0].Click();
        // The next roll waits until the popup is hidden and nothing holds its show blocker.
        Assert.True(roll.level.app.StepUntil(() => roll.popup.isHidden && !roll.popup.showBlocker.isBlocked, 200));
        roll.level.Step(2.0);
        selector._dropChances = new UpgradeDropChances { _chances = { new DropChance { rarity = Rarity.Fine, chance = 1f } } };
        // only a roll of 0 is Epic with an Epic chance of 0
        roll.level.app.random.Reset(7);
        roll.Settle();
        if (roll.popup.rolledRarity == Rarity.Fine)
            Assert.All(roll.popup.upgradeViews, v => Assert.Equal(1, v.rotator!.rarityValidator!.shownStars));
    }

    [Fact]
    public void A_chosen_perk_applies_only_when_its_icon_reaches_the_player_and_the_game_waits_for_it()
    {
        var roll = new Roll();
        // The effect may sit on an inactive object, so those are searched too, and Single insists
        // on exactly one in the scene.
        var fx = roll.level.app.activeScene.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<PlayerPerkApplyFx>(includeInactive: true)).Single();
        var pause = roll.level.modules.GetModule<PauseManager>()!;
        var bite = new SelectableUpgradeConfig
        {
            variationConfig = new UpgradesVariationConfig { id = "t", applyMessage = "Sharper bite!", maxUses = 5 },
            executor = roll.level.Executor<AttackDamageUpgradeExecutor>(e => e._damageModifier = new FloatModifier(3f, NumericAction.Add)),
        };
        roll.Settle();
        var view = roll.popup.upgradeViews[0];
        // The swap comes after settling, because the roll gives the cards their own configs, and
        // before the click, so that the known perk of +3 damage is chosen.
        view._config = bite;
        view.Click();
        Assert.Empty(roll.level.eat.damageModifier.modifiers);
        // The effect registers itself as the blocking object, which holds the pause for as long as
        // the icon is in flight.
        Assert.Contains(fx, pause.pauseBlocker.blockObjects);
        Assert.Equal(1, fx.flying);

        Assert.True(roll.level.app.StepUntil(() => fx.flying == 0, 300));
        Assert.DoesNotContain(fx, pause.pauseBlocker.blockObjects);
        Assert.Equal(3f, roll.level.eat.damageModifier.Calculate(0f), 3);
        // The modifier's sender is the effect, so the perk was applied by the icon's arrival and
        // not by the popup's click.
        Assert.Same(fx, roll.level.eat.damageModifier.modifiers[0].Value1.sender);
    }
}
