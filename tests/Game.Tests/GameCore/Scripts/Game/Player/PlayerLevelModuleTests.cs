/*
 * Drives the level module of an EatRig with swallows and direct LevelUp calls, and checks
 * experience, milestones, the roll popup, the speed factor and the table lookup. A swallow adds
 * the reward of the row for the level difference; reaching the next entry's cost raises the level
 * and resets experience to 0. The popup's shows list records unscaled times, which lets the tests
 * tell a roll opened at once from one opened two seconds later. Most tests dispatch onEat
 * themselves, and the last goes through the real eat loop.
 */
using GameCore.Scripts.Game.Player;
using static Game.Tests.GameCore.Scripts.Game.Player.EatRig;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class PlayerLevelModuleTests
{
    /// <summary>Swallows worth 8 (a fish of the player's level), 5 (one level up) and 1 (two up), told straight to the level module.</summary>
    static readonly PlayerAttackConfig Rewards = Table(Row(0, reward: 8), Row(-1, reward: 5), Row(-2, reward: 1));

    /// <summary>
    /// The cost of leaving a level stands in the entry after it, so nextCost belongs to the second
    /// entry, while milestones counts the parts of the first.
    /// </summary>
    static PlayerLevelsConfig Costs(int nextCost, int milestones) => Levels(
        new PlayerLevel { xpCost = 0, modelScale = 1f, cameraDistance = 20f, mileStones = milestones },
        new PlayerLevel { xpCost = nextCost, modelScale = 1.5f, cameraDistance = 25f, mileStones = 3 },
        new PlayerLevel { xpCost = 30, modelScale = 2f, cameraDistance = 30f });

    static EatRig Rig(int nextCost, int milestones) => new(Rewards, Costs(nextCost, milestones), fishLevels: new[] { 1, 2, 3 });

    /// <summary>
    /// Dispatches the eat event with a pooled fish, so no bite, distance or damage is involved.
    /// </summary>
    static void Swallow(EatRig rig, int fishLevel) => rig.eat.onEat.Dispatch(rig.Pool(fishLevel).pool[0]);

    /// <summary>
    /// States of the game clock under which the delay before the roll has to stay the same.
    /// </summary>
    public enum Clock { Running, Slowed, Stopped, Paused }

    [Theory]
    [InlineData(Clock.Running)]
    [InlineData(Clock.Slowed)]
    [InlineData(Clock.Stopped)]
    [InlineData(Clock.Paused)]
    public void Reaching_the_cost_levels_up_drops_the_surplus_and_opens_the_roll_two_real_seconds_later(Clock clock)
    {
        var rig = Rig(nextCost: 10, milestones: 1);
        int levelUps = 0;
        rig.levels.onLevelUp.On(() => levelUps++);
        Swallow(rig, 1);
        Assert.Equal(8f, rig.levels.currentXp);
        if (clock == Clock.Slowed) rig.app.time.timeScale = 0.25f;
        if (clock == Clock.Stopped) rig.app.time.timeScale = 0f;
        if (clock == Clock.Paused) rig.pause.Pause("menu");

        float at = rig.app.time.unscaledTime;
        // 8 + 5 = 13 passes the cost of 10; the 3 left over are lost and not carried into level 2.
        Swallow(rig, 2);

        Assert.Equal(2, rig.levels.level);
        Assert.Equal(0f, rig.levels.currentXp);
        Assert.Equal(1, levelUps);
        Assert.Empty(rig.popup.shows);
        // The steps stop just short of 2 s and then just past it, to catch a roll that comes early
        // as well as one that is late.
        rig.Step(1.9);
        Assert.Empty(rig.popup.shows);
        rig.Step(0.2);
        Assert.Equal(2f, Assert.Single(rig.popup.shows) - at, 0.02f);
    }

    [Fact]
    public void A_level_of_four_parts_claims_one_milestone_a_swallow_however_far_the_swallow_goes()
    {
        var rig = new EatRig(Table(Row(0, reward: 20), Row(-1, reward: 60), Row(-2, reward: 1)), Costs(100, 4), fishLevels: new[] { 1, 2, 3 });
        // Four parts give three inner marks, at 1/4, 2/4 and 3/4; the end of the level is not a
        // milestone.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f }, rig.levels.milestones.Select(m => m.targetProgress));

        Swallow(rig, 1);
        Assert.Empty(rig.popup.shows);
        // 20 of 100 was short of the first mark. Now 80 passes all three, but one swallow claims
        // just the first.
        Swallow(rig, 2);
        Assert.Single(rig.popup.shows);
        Assert.Equal(new[] { true, false, false }, rig.levels.milestones.Select(m => m.claimed));
        // One more point, 81 in all, is enough to claim the second mark, which was already passed.
        Swallow(rig, 3);
        Assert.Equal(2, rig.popup.shows.Count);
        Assert.Equal(new[] { true, true, false }, rig.levels.milestones.Select(m => m.claimed));
        Assert.Equal(81f, rig.levels.currentXp);
    }

    [Fact]
    public void A_swallow_that_claims_a_milestone_and_completes_the_level_opens_the_roll_at_once_and_again_two_seconds_later()
    {
        // Two parts put one milestone at 5 of 10 points, so a reward of 12 passes both it and the
        // cost.
        var rig = new EatRig(Table(Row(0, reward: 12)), Costs(10, 2), fishLevels: new[] { 1 });
        float at = rig.app.time.unscaledTime;

        Swallow(rig, 1);
        rig.Step(2.1);

        Assert.Equal(2, rig.levels.level);
        Assert.Equal(2, rig.popup.shows.Count);
        Assert.Equal(0f, rig.popup.shows[0] - at, 0.001f);
        Assert.Equal(2f, rig.popup.shows[1] - at, 0.02f);
        // the new level's milestones, from its own entry
        Assert.Equal(new[] { 1f / 3f, 2f / 3f }, rig.levels.milestones.Select(m => m.targetProgress));
    }

    [Fact]
    public void A_level_given_by_an_upgrade_opens_no_roll_and_still_starts_the_experience_again()
    {
        var rig = Rig(nextCost: 10, milestones: 1);
        Swallow(rig, 1);

        rig.levels.LevelUp();
        // Three seconds outlast the two-second delay, so a roll that was merely late would be
        // seen.
        rig.Step(3);

        Assert.Equal(2, rig.levels.level);
        Assert.Equal(0f, rig.levels.currentXp);
        Assert.Empty(rig.popup.shows);
    }

    [Theory]
    [InlineData(NumericAction.Multiply, 2.7f, 2, 2.7f)]
    [InlineData(NumericAction.Add, 1f, 2, 2f)]
    [InlineData(NumericAction.None, 0f, 1, 1f)]
    public void The_experience_modifiers_apply_to_each_reward_and_the_claim_is_told_in_whole_points(
        NumericAction action, float value, int told, float gathered)
    {
        var rig = Rig(nextCost: 10, milestones: 1);
        if (action != NumericAction.None) rig.levels.xpModifier.AddModifier(this, new FloatModifier(value, action));
        var claims = new List<int>();
        rig.levels.onXpClaim.On(claims.Add);

        // A level 3 fish is two levels above the player and gives 1 point, which the modifier
        // turns into 2.7 or 2.
        Swallow(rig, 3);

        Assert.Equal(new[] { told }, claims);
        Assert.Equal(gathered, rig.levels.currentXp, 0.0001f);
        // The fraction stays in currentXp and is cut only in the whole-number views: 2.7 is told
        // and shown as 2.
        Assert.Equal((int)gathered, rig.levels.currentAmount);
        Assert.Equal(10, rig.levels.currentTarget);
    }

    [Fact]
    public void A_fish_without_a_row_gives_one_point()
    {
        // The attack table is empty, so the single point comes from the fallback and not from a
        // row.
        var rig = new EatRig(Table(), Costs(10, 1), fishLevels: new[] { 1 });
        Swallow(rig, 1);
        Assert.Equal(1f, rig.levels.currentXp);
    }

    [Fact]
    public void Each_level_up_replaces_the_speed_factor_of_the_last_and_puts_it_last()
    {
        var rig = Rig(nextCost: 10, milestones: 1);
        var speed = rig.movement.speed;
        Assert.Equal(4f, speed.Value);

        rig.levels.LevelUp();
        Assert.Equal(6f, speed.Value);
        speed.AddModifier(this, new FloatModifier(1f, NumericAction.Add), "");
        rig.levels.LevelUp();

        // (4 + 1) * 2 = 10 shows that the factor comes after the added 1; left in its earlier
        // place it would give 4 * 2 + 1 = 9.
        Assert.Equal(10f, speed.Value);
        Assert.Same(rig.levels, speed.modifiers[^1].Value1.sender);
        // Just the added 1 and one level factor remain; a factor kept from level 2 would make
        // three.
        Assert.Equal(2, speed.modifiers.Count);
    }

    [Fact]
    public void The_level_runs_on_past_the_table_with_the_last_entry()
    {
        var rig = Rig(nextCost: 10, milestones: 1);
        // Five level-ups reach level 6 with a table of three entries, so the lookup has to stop at
        // the last one.
        for (int i = 0; i < 5; i++) rig.levels.LevelUp();

        Assert.Equal(6, rig.levels.level);
        Assert.Equal(30, rig.levels.currentTarget);
        Assert.Equal(2f, rig.view.scale);
        Assert.Same(rig.levelsConfig.levels[^1], rig.levels.GetCurrentLevel());
        Assert.Same(rig.levelsConfig.levels[0], rig.levels.GetFirstLevel());
    }

    [Fact]
    public void Swallows_in_the_eat_loop_reach_the_level_module()
    {
        var rig = new EatRig(Table(Row(0, reward: 8, damage: 100f)), Costs(10, 1), fishLevels: new[] { 1 });
        // The row's damage of 100 is there to let the loop finish the fish within the waiting
        // time.
        rig.Put(1);
        Assert.True(rig.StepUntil(() => rig.levels.currentXp > 0f, 2));
        Assert.Equal(8f, rig.levels.currentXp);
    }
}
