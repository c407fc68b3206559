/*
 * Checks that sizes tied to the player's level follow it (body collider, avoidance shape, trail
 * width) and that the eat trigger follows its own range value. Each test builds an EatRig, raises
 * a level or adds a modifier, and reads the components at once, with no time step between.
 */
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using GameCore.Scripts.Game.Player;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class PlayerLevelSizeModuleTests
{
    [Fact]
    public void The_body_avoidance_shape_and_trail_grow_by_the_current_levels_scale_not_by_every_level_before()
    {
        CapsuleCollider body = null!;
        AgentShape shape = null!;
        TrailRenderer trail = null!;
        // The configure callback fills the three locals while the rig is built, so they hold real
        // components when the asserts run.
        var rig = new EatRig(configure: r =>
        {
            var root = r.view.sceneObject;
            body = root.GetComponent<CapsuleCollider>()!;
            body.height = 1f;
            root.AddComponent<PlayerLevelColliderSizeModule>();
            root.AddComponent<PlayerLevelSizeModuleProvider>();
            var avoid = new SceneObject("Avoidance", root);
            shape = avoid.AddComponent<AgentShape>();
            shape.defaultShape = new NavShape(0.4f, 2f, NavShapeType.Circle);
            avoid.AddComponent<PlayerAgentShapeSizeModule>();
            avoid.AddComponent<PlayerLevelSizeModuleProvider>();
            var wake = new SceneObject("Trail", root);
            trail = wake.AddComponent<TrailRenderer>();
            wake.AddComponent<TrainWidthAdapter>()._trailRenderer = trail;
            wake.AddComponent<PlayerLevelSizeModuleProvider>();
        });
        Assert.Equal(0.3f, body.radius);
        Assert.Equal(1f, trail.widthMultiplier);

        // Level 2 has scale 1.5: radius 0.3 becomes 0.45 and 0.4 becomes 0.6. The avoidance shape
        // keeps its height of 2, while the body's height grows with the scale.
        rig.levels.LevelUp();
        Assert.Equal(0.45f, body.radius, 0.0001f);
        Assert.Equal(1.5f, body.height, 0.0001f);
        Assert.Equal(0.6f, shape.shape.radius, 0.0001f);
        Assert.Equal(2f, shape.shape.height);
        Assert.Equal(NavShapeType.Circle, shape.shape.type);
        Assert.Equal(1.5f, trail.widthMultiplier, 0.0001f);

        // Scale 2 applies to the starting sizes, 0.3 * 2 = 0.6; stacked on the earlier 1.5 it
        // would give 0.9.
        rig.levels.LevelUp();
        Assert.Equal(0.6f, body.radius, 0.0001f);
        Assert.Equal(0.8f, shape.shape.radius, 0.0001f);
        Assert.Equal(2f, trail.widthMultiplier, 0.0001f);
    }

    [Fact]
    public void An_attack_range_upgrade_widens_the_eat_trigger_from_its_own_radius()
    {
        var rig = new EatRig();
        rig.sensor.size.AddModifier(this, new FloatModifier(1.5f, NumericAction.Multiply), PlayerEatSensor.PerksId, false);
        Assert.Equal(1.5f, rig.trigger.radius, 0.0001f);
        Assert.Same(rig.trigger, rig.sensor.targetCollider);
    }
}
