/*
 * Plays the loaded level scene through a headless platform. One test puts a fish from the fabric
 * at the player's mouth and follows it through the swallow, the experience paid and its return to
 * the pool; the other steers the player by keys, mouse or gamepad and compares how far the fish
 * and the camera moved. Both start from the nested Level, which loads the scene and looks up its
 * root objects, and then advance the app by simulated time. Input is written straight into the
 * platform's state and takes effect as the app is stepped.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Content.Prefabs;
using Game.Content.Scenes;
using Game.Content.World;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;

namespace Game.Tests.Content.Scenes;

public class LevelScenePlayerTests
{
    sealed class Level
    {
        /// <summary>
        /// Built by a field initializer, so it exists before the constructor body hands it to the
        /// app; the tests steer through this same instance.
        /// </summary>
        public readonly HeadlessPlatform platform = new();
        public readonly Application app;
        public readonly Dictionary<string, SceneObject> roots;
        public readonly PlayerView player;
        public readonly PlayerEatModule eat;
        public readonly PlayerLevelModule levels;
        public readonly FishFabric fabric;

        public Level()
        {
            app = TestApp.Create(platform: platform);
            SceneFixture.LoadGame(app);
            // ToDictionary throws on a repeated key, so two root objects with the same name would
            // fail every test here during set-up.
            roots = app.activeScene.GetRootObjects().ToDictionary(o => o.name);
            player = roots[LevelScene.PlayerName].GetComponent<PlayerView>()!;
            eat = player.modules!.GetModule<PlayerEatModule>()!;
            levels = player.modules.GetModule<PlayerLevelModule>()!;
            fabric = roots[LevelScene.FabricName].GetComponent<FishFabric>()!;
        }

        public void Step(double seconds) => app.Seconds(seconds);
    }

    [Fact]
    public void A_small_fish_in_the_players_mouth_is_swallowed_pays_its_experience_and_goes_back_to_its_pool_five_real_seconds_later()
    {
        var level = new Level();
        var eaten = new List<CharacterView>();
        float swallowed = 0f;
        // Subscribed before the fish is placed, so the swallow can't be missed; the time noted
        // here is the start of the five-second measurement below.
        level.eat.onEat.On(f =>
        {
            eaten.Add(f);
            swallowed = level.app.time.unscaledTime;
        });
        var fish = level.fabric.Get(1);
        // The trigger's centre is local to the collider's object, so TransformPoint turns it into
        // a world position; taking off the swim height then brings the fish's body, not its
        // origin, to the mouth.
        var trigger = level.eat.GetComponent<SphereCollider>()!;
        // the fish's body swims above its origin
        var at = level.eat.transform.TransformPoint(trigger.center) - new Float3(0f, FishPrefabs.SwimHeight, 0f);
        fish.spawnPoint = at;
        fish.transform.position = at;

        Assert.True(level.app.StepUntil(() => eaten.Count > 0, 120));

        Assert.Equal(new[] { fish }, eaten);
        // Compares the whole experience, not a gain, so it relies on the player starting from zero
        // and on no other fish being swallowed first.
        Assert.Equal(level.eat.playerAttackConfig!.GetReward(0), level.levels.currentXp);
        Assert.False(fish.isAlive);
        Assert.True(fish.isTook);
        // Stops just short of five seconds to show that the fish is still out; the wait that
        // follows then catches the moment it goes back.
        level.Step(4.9);
        Assert.True(fish.isTook);
        Assert.True(level.app.StepUntil(() => !fish.isTook, 12));
        // Accepts 4.95 to 5.05 seconds. Both readings are unscaled time, so a changed time scale
        // would not stretch or shrink the result.
        Assert.Equal(5f, level.app.time.unscaledTime - swallowed, 0.05f);
        Assert.False(fish.sceneObject.activeSelf);
        Assert.Single(eaten);
        Assert.DoesNotContain(level.app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }

    public enum Control { Keys, Mouse, Gamepad }

    [Theory]
    [InlineData(Control.Keys)]
    [InlineData(Control.Mouse)]
    [InlineData(Control.Gamepad)]
    public void The_player_swims_where_it_is_steered_and_the_camera_follows(Control control)
    {
        var level = new Level();
        // The starting positions are read only after this half second, so movement during it does
        // not count towards the distances.
        level.Step(0.5);
        var start = level.player.transform.position;
        var camera = level.roots[LevelWorld.MainCameraName].transform;
        var cameraStart = camera.position;
        var input = level.platform.input;

        switch (control)
        {
            case Control.Keys:
                input.SetKey(Key.D, true);
                break;
            case Control.Mouse:
                // press on the sea and drag to the right: the stick appears under the press
                input.pointerPosition = new Float2(640f, 360f);
                input.pointerDown[0] = true;
                // The press needs a step of its own: without it the app would first see the
                // pointer already at 760, and the 120-pixel drag that deflects the stick would be
                // lost.
                level.app.Step(TestApp.Dt);
                input.pointerPosition = new Float2(760f, 360f);
                break;
            case Control.Gamepad:
                input.gamepadPresent = true;
                input.gamepadStick = new Float2(1f, 0f);
                break;
        }
        level.Step(1.5);
        // All the inputs are let go whichever one was used, and the second that follows gives the
        // camera time to catch up before the two shifts are compared.
        input.SetKey(Key.D, false);
        input.pointerDown[0] = false;
        input.gamepadStick = Float2.Zero;
        level.Step(1);

        var moved = level.player.transform.position - start;
        Assert.True(moved.X > 3f, $"the fish moved by {moved}");
        Assert.True(MathF.Abs(moved.Z) < 0.5f, $"the fish moved by {moved}");
        Assert.Equal(FishPrefabs.SwimHeight, level.player.transform.position.Y, 0.1f);
        Assert.Equal(moved.X, (camera.position - cameraStart).X, 0.5f);
        // the fish turned toward the way it swims
        Assert.True(level.player.movement!.rotateModel!.model.forward.X > 0.9f);
    }
}
