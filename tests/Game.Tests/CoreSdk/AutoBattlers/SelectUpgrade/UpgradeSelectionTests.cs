/*
 * Checks how upgrade cards are dealt and used up. UseModel counts the uses a family has spent,
 * RewardSelector turns a roll into a rarity and draws a card of it, and SelectableUpgradeManager
 * holds the cards and drops those their family can no longer pay for. The first tests drive
 * UseModel and RarityFor alone. The later ones go through Pool, which wires a selector to a
 * manager and a player level. A pick made with Select is charged to the family, and ResetRandom
 * begins the next spin.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using Game.Tests.GameCore.Scripts.Game.Upgrades;

namespace Game.Tests.CoreSdk.AutoBattlers.SelectUpgrade;

public class UpgradeSelectionTests
{
    static UpgradesVariationConfig Family(string id, int maxUses) => new() { id = id, upgradeName = id, maxUses = maxUses };

    /// <summary>
    /// Cards of one family must be given the same family object, as the tests do, because their
    /// picks draw on one count of uses. The level limit is switched on just by a minLevel above 0.
    /// </summary>
    static SelectableUpgradeConfig Card(UpgradesVariationConfig family, Rarity rarity, int minLevel = 0)
        => new() { variationConfig = family, rarity = rarity, levelLimit = minLevel > 0, minLevel = minLevel, description = family.id };

    /// <summary>
    /// Fine costs 1 use, Rare 2 and Epic 4. The count isn't clamped to the maximum: an Epic pick in
    /// a family of maximum 1 records 4 uses and completes it, while a Rare pick in a family of 4
    /// leaves 2 and completes nothing.
    /// </summary>
    [Theory]
    [InlineData(4, Rarity.Epic, 4, true)]
    [InlineData(4, Rarity.Rare, 2, false)]
    [InlineData(1, Rarity.Fine, 1, true)]
    [InlineData(1, Rarity.Rare, 2, true)]
    [InlineData(1, Rarity.Epic, 4, true)]
    [InlineData(3, Rarity.Fine, 1, false)]
    public void A_pick_uses_its_rarity_cost_and_completes_the_family_at_its_maximum(int maxUses, Rarity rarity, int uses, bool completed)
    {
        var model = new SelectableUpgradeManager.UseModel(Family("a", maxUses));
        int used = 0, maxed = 0;
        model.onUse.On(_ => used++);
        model.onMax.On(_ => maxed++);
        model.Use(rarity);
        Assert.Equal(uses, model.uses);
        Assert.Equal(completed, model.completed);
        Assert.Equal(1, used);
        Assert.Equal(completed ? 1 : 0, maxed);

        // A completed family ignores further picks, so its count stays put. An open one goes on
        // counting: the Rare row goes from 2 to 3.
        model.Use(Rarity.Fine);
        Assert.Equal(completed ? uses : uses + 1, model.uses);
    }

    /// <summary>
    /// With a maximum of 3, Epic at 4 uses is too dear from the start, and after two Fine picks the
    /// 1 use left pays for Fine alone. A maximum of 1 is the exception: an untouched family of that
    /// size accepts any rarity, although Rare and Epic cost more than it has.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, true, false)]
    [InlineData(3, 1, true, true, false)]
    [InlineData(3, 2, true, false, false)]
    [InlineData(3, 3, false, false, false)]
    [InlineData(1, 0, true, true, true)]
    [InlineData(4, 0, true, true, true)]
    public void A_family_offers_a_rarity_only_while_its_uses_left_pay_for_it(int maxUses, int finePicks, bool fine, bool rare, bool epic)
    {
        var model = new SelectableUpgradeManager.UseModel(Family("a", maxUses));
        for (int i = 0; i < finePicks; i++) model.Use(Rarity.Fine);
        Assert.Equal(fine, model.CanUse(Rarity.Fine));
        Assert.Equal(rare, model.CanUse(Rarity.Rare));
        Assert.Equal(epic, model.CanUse(Rarity.Epic));
    }

    [Theory]
    [InlineData(0, Rarity.Epic)]
    [InlineData(10, Rarity.Epic)]
    [InlineData(11, Rarity.Rare)]
    [InlineData(30, Rarity.Rare)]
    [InlineData(31, Rarity.Fine)]
    [InlineData(99, Rarity.Fine)]
    public void Rarity_chances_are_thresholds_on_one_roll_checked_from_the_rarest(int roll, Rarity expected)
    {
        // Each chance times 100 is an inclusive limit for the roll, and the limits aren't added
        // up. A roll of 10 is still Epic and 11 is Rare; 30 is still Rare, so Rare gets the rolls
        // 11 to 30 rather than thirty of them.
        var chances = Chances(0.1f, 0.3f, 1f);
        Assert.Equal(expected, RewardSelector.RarityFor(roll, chances));
    }

    [Fact]
    public void With_every_chance_at_zero_only_a_roll_of_zero_is_epic()
    {
        // A roll of 0 still meets a limit of 0, and Epic is tested first. A roll of 1 meets none
        // of the limits and falls back to Fine, as does a missing table.
        var chances = Chances(0f, 0f, 0f);
        Assert.Equal(Rarity.Epic, RewardSelector.RarityFor(0, chances));
        Assert.Equal(Rarity.Fine, RewardSelector.RarityFor(1, chances));
        Assert.Equal(Rarity.Fine, RewardSelector.RarityFor(0, null));
    }

    /// <summary>
    /// The entries run from the commonest up, against the order in which they are tested. Taken in
    /// list order, a Fine chance of 1 would win every roll up to 100.
    /// </summary>
    static UpgradeDropChances Chances(float epic, float rare, float fine) => new()
    {
        _chances =
        {
            new DropChance { rarity = Rarity.Fine, chance = fine },
            new DropChance { rarity = Rarity.Rare, chance = rare },
            new DropChance { rarity = Rarity.Epic, chance = epic },
        },
    };

    sealed class Pool
    {
        public readonly PerkLevel level = new();
        public readonly SelectableUpgradeManager manager;
        public readonly RewardSelector selector;

        public Pool(params SelectableUpgradeConfig[] cards)
        {
            // The manager gets its cards, and the selector its modules and manager, before
            // ResetRandom starts the first spin.
            manager = new SceneObject(level.app, "Manager").AddComponent<SelectableUpgradeManager>();
            manager.SetConfigs(cards);
            selector = new SceneObject(level.app, "Selector").AddComponent<RewardSelector>();
            selector.modules = level.modules;
            selector._manager = manager;
            selector.ResetRandom();
        }
    }

    [Fact]
    public void A_spin_never_deals_one_card_twice_but_two_cards_of_a_family_may_both_come()
    {
        var a = Family("a", 5);
        var cards = new[] { Card(a, Rarity.Fine), Card(a, Rarity.Fine), Card(Family("b", 5), Rarity.Fine) };
        var pool = new Pool(cards);
        // A dealt card is out until ResetRandom, so three draws empty the pool of three and the
        // fourth gives null. The comparison is by set because the order of dealing doesn't matter.
        var dealt = new[] { pool.selector.GetReward(Rarity.Fine), pool.selector.GetReward(Rarity.Fine), pool.selector.GetReward(Rarity.Fine) };
        Assert.Equal(cards.ToHashSet(), dealt.ToHashSet()!);
        Assert.Null(pool.selector.GetReward(Rarity.Fine));
        pool.selector.ResetRandom();
        Assert.NotNull(pool.selector.GetReward(Rarity.Fine));
    }

    [Fact]
    public void A_card_with_a_level_limit_waits_for_the_players_level()
    {
        var late = Card(Family("late", 5), Rarity.Rare, minLevel: 5);
        var pool = new Pool(late);
        // The player starts at level 1, so three level-ups stop at 4, one short of the limit. The
        // limit is inclusive: the card is offered at level 5, and without a new ResetRandom.
        pool.level.levels.LevelUp();
        pool.level.levels.LevelUp();
        pool.level.levels.LevelUp();
        Assert.Equal(4, pool.level.levels.level);
        Assert.Empty(pool.selector.GetRarityUpgrades(Rarity.Rare));
        pool.level.levels.LevelUp();
        Assert.Equal(new[] { late }, pool.selector.GetRarityUpgrades(Rarity.Rare));
    }

    [Fact]
    public void A_used_up_family_leaves_the_pool_at_the_next_spin()
    {
        // Three uses can't pay for the Epic card, so it is missing from the start. The Rare pick
        // takes 2 and leaves 1, enough for Fine alone, and the Fine pick takes the last. The
        // manager's list follows each pick at once; the selector is asked again after ResetRandom.
        var a = Family("a", 3);
        var fine = Card(a, Rarity.Fine);
        var rare = Card(a, Rarity.Rare);
        var epic = Card(a, Rarity.Epic);
        var pool = new Pool(fine, rare, epic);
        Assert.Equal(new[] { fine, rare }, pool.manager.GetAvailableUpgrade());
        pool.selector.Select(rare);
        Assert.Equal(new[] { fine }, pool.manager.GetAvailableUpgrade());
        pool.selector.Select(fine);
        pool.selector.ResetRandom();
        Assert.Empty(pool.selector.GetRarityUpgrades(Rarity.Fine));
        Assert.True(pool.manager.Find(fine)!.completed);
    }

    [Fact]
    public void A_slot_the_rolled_rarity_cannot_fill_takes_a_commoner_card_first()
    {
        var fine = Card(Family("f", 5), Rarity.Fine);
        var rare = Card(Family("r", 5), Rarity.Rare);
        var epic = Card(Family("e", 5), Rarity.Epic);
        var pool = new Pool(fine, rare, epic);
        // Asking for Epic each time steps down as the cards run out: Epic, then Rare, then Fine,
        // then null once nothing is left.
        Assert.Same(epic, pool.selector.GetRewardOrFallback(Rarity.Epic));
        Assert.Same(rare, pool.selector.GetRewardOrFallback(Rarity.Epic));
        Assert.Same(fine, pool.selector.GetRewardOrFallback(Rarity.Epic));
        Assert.Null(pool.selector.GetRewardOrFallback(Rarity.Epic));
    }

    /// <summary>
    /// Against the Fine time of 0.75 s, a Rare roll spins 1.5 times as long and an Epic roll twice
    /// as long.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Fine, 0.75f)]
    [InlineData(Rarity.Rare, 1.125f)]
    [InlineData(Rarity.Epic, 1.5f)]
    public void Rarer_rolls_spin_longer(Rarity rarity, float seconds)
        => Assert.Equal(seconds, new SceneObject(TestApp.Create(), "S").AddComponent<RewardSelector>().GetRotationTime(rarity), 4);
}
