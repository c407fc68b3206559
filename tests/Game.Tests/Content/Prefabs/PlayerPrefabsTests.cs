/*
 * Checks the player's tuning tables and the wiring of its prefab. The two table tests load configs
 * from the registry of a new application and walk them level by level, comparing neighbours, so
 * they hold the shape of the tables and leave the exact numbers free. The last test instantiates
 * the player inside a scene and checks that its references stay within the copy, then applies
 * PlayerLayers to the physics world and reads the collision matrix back.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Game.Content.Prefabs;
using GameCore.Scripts.Game.Player;
using Tarvel.Idle;

namespace Game.Tests.Content.Prefabs;

public class PlayerPrefabsTests
{
    [Fact]
    public void The_level_table_grows_the_fish_and_pulls_the_camera_back_at_every_level()
    {
        var app = TestApp.Create();
        var table = AssetRegistry.Of(app).Load<PlayerLevelsConfig>(PlayerPrefabs.LevelsConfigPath)!;

        Assert.InRange(table.levels.Count, 10, 15);
        // the growth root starts each level scene at 1
        Assert.Equal(1f, table.levels[0].modelScale);
        // Starts at 1 because each row is compared with the one before it. Rows count from 0 and
        // levels from 1, so index 1 is reported as level 2.
        for (int i = 1; i < table.levels.Count; i++)
        {
            Assert.True(table.levels[i].xpCost > table.levels[i - 1].xpCost, $"level {i + 1} costs no more than the one before");
            Assert.True(table.levels[i].modelScale > table.levels[i - 1].modelScale, $"level {i + 1} is no bigger");
            Assert.True(table.levels[i].cameraDistance > table.levels[i - 1].cameraDistance, $"level {i + 1} brings the camera no farther");
        }
        Assert.Equal(0, app.Errors(""));
    }

    [Fact]
    public void The_attack_table_lets_the_player_eat_its_level_and_below_and_pays_more_for_bigger_fish()
    {
        var app = TestApp.Create();
        var table = AssetRegistry.Of(app).Load<PlayerAttackConfig>(PlayerPrefabs.AttackConfigPath)!;

        // The delta is the player's level minus the fish's: -5 is a fish five levels above the
        // player, 0 one of its own level.
        for (int delta = -5; delta <= 6; delta++)
        {
            Assert.Equal(delta >= 0, table.CanEat(delta, asDefault: true));
            Assert.True(table.GetDamage(delta) > 0f);
            // A smaller delta means a bigger fish, so the reward may not fall as delta goes down.
            // It is checked from -3 upwards, and equal rewards pass. The last round also reads
            // delta 7.
            if (delta >= -3) Assert.True(table.GetReward(delta) >= table.GetReward(delta + 1), $"delta {delta} pays less than {delta + 1}");
            // Hitting a fish costs the player nothing exactly when it may eat it; at -1 and below
            // there has to be a price.
            Assert.Equal(delta >= 0, table.GetSelfDamage(delta) == 0f);
        }
        var eat = AssetRegistry.Of(app).Load<EatConfig>(PlayerPrefabs.EatConfigPath)!;
        Assert.NotNull(eat.moveToMouthConfig);
        Assert.NotEmpty(eat.failAttackMessage);
        Assert.Equal(0, app.Errors(""));
    }

    [Fact]
    public void A_copy_of_the_player_keeps_its_parts_wired_inside_itself_on_its_own_layers()
    {
        var app = TestApp.Create();
        PlayerView copy = null!;
        // Instantiated in the callback so that the copy belongs to the new scene; it is set by the
        // time SwitchScene returns.
        app.SwitchScene("Level", _ => copy = PlayerPrefabs.Instantiate(app));
        var root = copy.sceneObject;

        // The copy comes inactive, so the child lookups below have to include inactive objects.
        Assert.False(root.activeSelf);
        Assert.Equal(PlayerLayers.Body, root.layer);
        var eat = root.GetComponentInChildren<PlayerEatModule>(includeInactive: true)!;
        Assert.Equal(PlayerLayers.Eat, eat.sceneObject.layer);
        Assert.True(eat.GetComponent<SphereCollider>()!.isTrigger);
        Assert.NotNull(eat.eatConfig);
        Assert.NotNull(eat.playerAttackConfig);
        var animation = Assert.IsType<PlayerEatAnimation>(eat.eatAnimation);
        // The eat point must lie under this copy's root. A reference left pointing into the
        // template would not be null, but it would fail here.
        Assert.True(animation.eatPoint!.IsChildOf(root.transform));
        Assert.True(copy.movement!.sceneObject == root);
        Assert.NotNull(copy.levelsConfig);
        Assert.NotNull(copy.movement.configuration);
        Assert.Same(copy.movement, root.GetComponent<CMFMovement>());
        var models = root.GetComponent<ViewModelsContainer>()!;
        // With the effects root under the root for permanent changes, a scale set on the latter
        // carries over to the effects as well.
        Assert.True(models.fxRoot!.IsChildOf(models.permanentChangesRoot!));
        Assert.NotNull(root.GetComponentInChildren<PlayerAttackChargeView>(includeInactive: true));
        Assert.NotNull(root.GetComponent<ForceModule>()!.force);
        Assert.NotNull(root.GetComponent<PlayerDamageForce>()!.force);
        Assert.True(root.GetComponent<JumpModule>()!.jumpConfig.duration > 0f);

        var physics = PhysicsWorld.Of(app);
        // Only the player's own rules are applied, so the asserts below cannot lean on
        // FishLayers.Apply. The mouth meets fish bodies but not their senses, and the body meets
        // the senses but not the fish.
        PlayerLayers.Apply(physics);
        Assert.True(physics.GetLayerCollision(PlayerLayers.Eat, FishLayers.Fish));
        Assert.False(physics.GetLayerCollision(PlayerLayers.Eat, 0));
        Assert.False(physics.GetLayerCollision(PlayerLayers.Eat, FishLayers.FishSense));
        Assert.False(physics.GetLayerCollision(PlayerLayers.Body, FishLayers.Fish));
        Assert.True(physics.GetLayerCollision(PlayerLayers.Body, FishLayers.FishSense));
        Assert.Equal(0, app.Errors(""));
    }
}
