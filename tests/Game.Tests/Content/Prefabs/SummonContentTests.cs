/*
 * Checks the companions that swim round the player, both in the real level scene and as a
 * template. Level loads the game scene, waits for injection to finish, collects the modules the
 * tests need and empties the sea. The tests then raise the summons through LevelUp, step the
 * application and look at the companions, their meals and the player's experience. The last test
 * needs no level: it instantiates one companion in a bare scene and checks its references and its
 * look.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Prefabs;
using Game.Content.Scenes;
using Game.Content.World;
using GameCore.Scripts.Game.Spawner;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Player.Summons;
using Tarvel.Core.DI;
using Tarvel.Core.Misc;

namespace Game.Tests.Content.Prefabs;

public class SummonContentTests
{
    sealed class Level
    {
        public readonly Application app = TestApp.Create();
        public readonly PlayerView player;
        public readonly PlayerEatModule eat;
        public readonly PlayerLevelModule levels;
        public readonly SummonsModule summons;
        public readonly FishFabric fabric;

        public Level()
        {
            GameScenes.Install(app);
            SceneManager.Of(app).Load(SceneNames.gameScene);
            // One step is taken after the load before the scene's root objects are looked up.
            app.Step(TestApp.Dt);
            // ToDictionary throws on a repeated key, so no two root objects of the level may share
            // a name.
            var roots = app.activeScene.GetRootObjects().ToDictionary(o => o.name);
            var starter = roots["InjectStarter"].GetComponent<InjectStarter>()!;
            // The modules below are read only once injection is complete. The limit turns a
            // start-up that hangs into a failed assert.
            Assert.True(app.StepUntil(() => starter.stage == InjectStarter.Stage.Complete, 30));
            player = roots[LevelScene.PlayerName].GetComponent<PlayerView>()!;
            eat = player.modules!.GetModule<PlayerEatModule>()!;
            levels = player.modules.GetModule<PlayerLevelModule>()!;
            summons = roots[SummonContent.ObjectName].GetComponent<SummonsModule>()!;
            fabric = roots[LevelScene.FabricName].GetComponent<FishFabric>()!;
            // an empty sea, so that only the fish a test places can be swallowed
            var spawner = roots[LevelWorld.RootName].GetComponent<LevelWorld>()!.spawnPlaces.GetComponent<FishSpawner>()!;
            foreach (var place in spawner.spawnPlaces) place.ReturnAllCharacters();
        }

        public void Step(double seconds) => app.Seconds(seconds);
    }

    [Fact]
    public void A_companion_called_in_the_level_grows_in_on_the_ring_and_a_small_fish_it_swallows_is_the_players_swallow()
    {
        var level = new Level();
        // A companion exists for every slot from the start, though none is active; LevelUp brings
        // them in.
        Assert.Equal(SummonContent.SlotAngles.Length, level.summons.summons.Count);
        Assert.Equal(0, level.summons.activeCount);

        level.summons.LevelUp();
        level.Step(0.5);

        var companion = level.summons.summons[0];
        Assert.True(companion.sceneObject.activeInHierarchy);
        Assert.Equal(1, level.summons.activeCount);
        // The lossy scale takes in all parents, so it gives the length as seen in the world once
        // the companion has grown in.
        float length = companion.model!.lossyScale.X;
        Assert.Equal(CompanionPrefabs.Length, length, 0.01f);
        float distance = Flat(companion.transform.position - level.player.transform.position).Length();
        Assert.InRange(distance, SummonContent.RingRadius - 0.3f, SummonContent.RingRadius + 0.3f);

        var companionEat = companion.GetComponentInChildren<SummonEatModule>()!;
        var playerMeals = new List<CharacterView>();
        var companionMeals = new List<CharacterView>();
        // Both sides listen before the fish is put in reach, so that one swallow can be compared
        // in both lists.
        level.eat.onEat.On(playerMeals.Add);
        companionEat.onEat.On(companionMeals.Add);
        var fish = level.fabric.Get(1);
        var trigger = companionEat.GetComponent<SphereCollider>()!;
        // the fish keeps in front of the circling companion until it is swallowed
        bool done = level.app.StepUntil(() =>
        {
            // Puts the fish's body, not its root, at the centre of the mouth trigger: the body
            // sits SwimHeight above the root, so that much is taken off. Once swallowed, the fish
            // is left alone.
            if (fish.isAlive) fish.transform.position = companionEat.transform.TransformPoint(trigger.center) - new Float3(0f, FishPrefabs.SwimHeight, 0f);
            return playerMeals.Count > 0;
        }, 600);

        Assert.True(done);
        // Comparing with a list of one also catches a meal reported twice, by the companion or by
        // the player.
        Assert.Equal(new[] { fish }, companionMeals);
        Assert.Equal(new[] { fish }, playerMeals);
        // A level 1 fish against a player still at its first level is a delta of 0, and the reward
        // must be paid once.
        Assert.Equal(level.eat.playerAttackConfig!.GetReward(0), level.levels.currentXp);
        Assert.DoesNotContain(level.app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }

    [Fact]
    public void Every_summons_level_but_the_cap_can_be_raised_and_together_they_fill_every_slot()
    {
        var level = new Level();

        // Two calls more than there are steps show that raising past the cap does nothing: with 5
        // steps, 7 calls still end at level 4.
        for (int i = 0; i < SummonContent.Steps.Length + 2; i++) level.summons.LevelUp();
        level.Step(1);

        Assert.Equal(SummonContent.Steps.Length - 1, level.summons.currentLevel);
        Assert.Equal(SummonContent.SlotAngles.Length, level.summons.activeCount);
        float damage = SummonContent.StartDamage + SummonContent.Steps.Sum(s => s.damage);
        Assert.Equal(damage, level.summons.damage.Value, 0.001f);
        // Damage adds up over the steps, but the radius multiplies: a ring of 2 with factors 1.1
        // and 1.2 would end at 2.64.
        float radius = SummonContent.Steps.Aggregate(SummonContent.RingRadius, (r, s) => r * s.radius);
        Assert.Equal(radius, level.summons.rotator!.transform.localScale.X, 0.001f);
        // companions stay smaller than the player however far they grow
        foreach (var companion in level.summons.summons)
            Assert.True(companion.model!.lossyScale.X < PlayerPrefabs.ModelLength);
    }

    [Fact]
    public void The_companion_template_is_a_glowing_fish_of_its_own_whose_copies_keep_their_own_parts()
    {
        var app = TestApp.Create();
        Summon? copy = null;
        app.SwitchScene("Companions", _ => copy = CompanionPrefabs.Instantiate(app));

        var eat = copy!.GetComponentInChildren<SummonEatModule>(includeInactive: true)!;
        var animation = (SummonEatAnimation)eat.eatAnimation!;
        // Checked by reference, because an animation still tied to the template's summon would
        // look wired and yet move the wrong object.
        Assert.Same(copy, animation.summon);
        Assert.Same(copy.fxModel, animation.punchTarget);
        Assert.True(animation.eatPoint!.IsChildOf(copy.model!));
        Assert.NotNull(animation.config);
        // Sharing the player's Eat layer gives the companion's mouth the same collision rules as
        // the player's.
        Assert.Equal(PlayerLayers.Eat, eat.sceneObject.layer);

        var look = CompanionPrefabs.Look;
        // The back colour must differ from the player's and from every kind's, so that a companion
        // is not taken for either.
        Assert.NotEqual(PlayerPrefabs.Look.back, look.back);
        Assert.All(FishKinds.all, kind => Assert.NotEqual(kind.look.back, look.back));
        var renderer = copy.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
        Assert.NotEqual(Color.black, renderer.sharedMaterial!.emission);
    }

    /// <summary>
    /// Drops the height, so the distance to the ring is measured on the water plane alone.
    /// </summary>
    static Float3 Flat(Float3 v) => new(v.X, 0f, v.Z);
}
