/*
 * Tests the link between an upgrade's level and a walker's speed. Fish builds a walker with a
 * start speed of 4 and a modifier component pointing at the shared upgrade, with or without an
 * UpgradesController in the scene, and runs one frame before handing them over. The tests then
 * change the level through the upgrade model and read the speed back from the walker.
 */
using Engine.Core;
using Tarvel.Core.Balance;
using Tarvel.Idle;
using Tarvel.Idle.Upgrades;

namespace Game.Tests.CoreSdk.Idle.Scripts.Movement;

public class MovementSpeedUpgradeModifierTests
{
    /// <summary>
    /// The preset list is indexed by level: level 0 gives 0.5, level 1 gives 1.5 and level 2, the
    /// maximum, gives 3.
    /// </summary>
    static readonly Upgrade s_swimSpeed = new()
    {
        id = "SwimSpeed",
        maxLevel = 2,
        valueConfig = new GameBalanceValueConfig { formula = GameBalanceFormula.Preset, presetValues = new List<float> { 0.5f, 1.5f, 3f } },
    };

    static (Application app, SimpleWalkerController walker, MovementSpeedUpgradeModifier modifier) Fish(bool controller = true)
    {
        var app = TestApp.Create();
        if (controller)
        {
            var upgrades = new SceneObject(app, "Upgrades").AddComponent<UpgradesController>();
            upgrades._collection = new UpgradesCollection { _upgrades = new List<Upgrade> { s_swimSpeed } };
        }
        var fish = new SceneObject(app, "Fish");
        var walker = fish.AddComponent<SimpleWalkerController>();
        walker._speed.SetStartValue(4f);
        var modifier = fish.AddComponent<MovementSpeedUpgradeModifier>();
        modifier._controllerMovement = walker;
        modifier._upgrade = s_swimSpeed;
        app.Step(TestApp.Dt);
        return (app, walker, modifier);
    }

    [Fact]
    public void The_upgrades_value_is_added_once_and_replaced_at_every_level()
    {
        var (app, walker, modifier) = Fish();
        Assert.Equal(4.5f, walker.movementSpeed, 4);

        modifier.upgradeModel!.LevelUp();
        // The new value takes the place of the old one: 4 + 1.5 = 5.5, where stacking on the first
        // 0.5 would give 6.
        Assert.Equal(5.5f, walker.movementSpeed, 4);
        modifier.upgradeModel.LevelUp();
        Assert.Equal(7f, walker.movementSpeed, 4);
        Assert.Single(walker.speed.modifiers);

        // the upgrade lives on for the run; a destroyed link no longer hears it
        app.Destroy(modifier);
        app.Step(TestApp.Dt);
        var model = UpgradesController.instance!.GetModel(s_swimSpeed);
        // The event is dispatched by hand after the level is set back; a link still listening
        // would pull the speed down to 4 + 0.5 = 4.5.
        model.SetLevel(0);
        model.onUpgrade.Dispatch();
        Assert.Equal(7f, walker.movementSpeed, 4);
    }

    [Fact]
    public void Without_an_upgrades_controller_the_speed_stays_and_the_reason_is_logged()
    {
        var (app, walker, _) = Fish(controller: false);
        Assert.Equal(4f, walker.movementSpeed);
        // The missing model shows up as a warning in the log, and the start speed of 4 is left as
        // it was.
        Assert.Contains(app.memoryLog.entries, e => e.level == LogLevel.Warning && e.message.Contains("no upgrade model"));
    }
}
