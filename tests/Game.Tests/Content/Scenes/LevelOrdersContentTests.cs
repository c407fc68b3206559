using CoreSdk.Core.Local;
using Engine.Core;
using Game.Content.Scenes;
using Game.Content.World;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Level;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Spawner;
using Tarvel.Core.Animations;
using Tarvel.Core.DI;

namespace Game.Tests.Content.Scenes;

public class LevelOrdersContentTests
{
    /// <summary>
    /// The first level's scene as the level scene builds it, with a player cut down to its view, level and eat
    /// modules at the centre, and the order cards; swallows are told as the eat loop tells them.
    /// </summary>
    sealed class Level
    {
        public readonly Application app = TestApp.Create();
        public PlayerLevelModule levels = null!;
        public PlayerEatModule eat = null!;
        public FishSpawner spawner = null!;
        public OrdersManager orders = null!;
        public InjectStarter starter;

        public Level()
        {
            GameScenes.Install(app);
            starter = SceneFixture.Load(app, a =>
            {
                var world = LevelWorld.Build(a);
                new SceneObject(a, "PauseManager").AddComponent<PauseManager>();
                new SceneObject(a, "TransformPuncher").AddComponent<TransformPuncher>();
                var player = new SceneObject(a, "Player");
                player.AddComponent<LocalModulesContainer>();
                var view = player.AddComponent<PlayerView>();
                view._levelsConfig = new PlayerLevelsConfig { _levels = { new PlayerLevel { xpCost = 0, modelScale = 1f }, new PlayerLevel { xpCost = 1000, modelScale = 1f } } };
                levels = player.AddComponent<PlayerLevelModule>();
                player.AddComponent<ViewModelsContainer>();
                eat = new SceneObject("Eat", player).AddComponent<PlayerEatModule>();
                var fabric = new SceneObject(a, "FishFabric").AddComponent<FishFabric>();
                orders = LevelOrdersContent.Add(a, world, fabric);
                LevelOrderUiContent.Add(a, view);
                spawner = world.spawnPlaces.GetComponent<FishSpawner>()!;
                new SceneObject(a, "SceneModules").AddComponent<SceneModulesContainer>();
            });
        }

        public IEnumerable<CharacterView> sea => spawner.spawnPlaces.SelectMany(p => p.characters);

        public int InSea(int level) => sea.Count(f => f.config!.level == level);

        /// <summary>
        /// Swallows a fish of the level from the sea (from the fabric when the sea has none), then lets its icon fly
        /// to its card, where it counts.
        /// </summary>
        public void Swallow(int level)
        {
            var fish = sea.FirstOrDefault(f => f.config!.level == level) ?? spawner.fabric!.Get(level);
            fish.Eat();
            eat.onEat.Dispatch(fish);
            fish.pool!.Return(fish);
            Step(1.0);
        }

        public void Step(double seconds) => app.Seconds(seconds);
    }

    [Fact]
    public void The_first_level_is_played_through_its_order_sets_with_the_sea_stocked_for_the_running_orders()
    {
        var level = new Level();
        Assert.True(level.app.StepUntil(() => level.starter.stage == InjectStarter.Stage.Complete, 30));
        level.Step(1.0);
        Assert.DoesNotContain(level.app.memoryLog.entries, e => e.level >= LogLevel.Warning);
        var places = level.spawner.spawnPlaces;
        Assert.InRange(places.Count, 6, 10);

        // the first set asks for three fish of the player's level, and the sea holds more than three times that
        var first = level.orders.currentSet!;
        Assert.Equal(new[] { (1, 3) }, first.models.Select(m => (m.target.level, m.targetAmount)));
        Assert.True(level.InSea(1) > 9, $"{level.InSea(1)} fish of level 1");
        Assert.All(places.Where(p => p.isSpawnerEnabled), p => Assert.Equal(p.amount, p.characters.Count));
        Assert.Contains(places, p => !p.isSpawnerEnabled);

        // a level-up restocks every place that is on, switching on those now within reach
        level.Swallow(1);
        level.levels.LevelUp();
        level.Step(1.0);
        Assert.All(places, p => Assert.True(p.isSpawnerEnabled));
        Assert.All(places, p => Assert.Equal(p.amount, p.characters.Count));

        // the next set is given from the player's level of that moment
        level.Swallow(1);
        level.Swallow(1);
        var second = level.orders.currentSet!;
        Assert.NotSame(first, second);
        Assert.Equal(new[] { (2, 3), (3, 1) }, second.models.Select(m => (m.target.level, m.targetAmount)));
        Assert.All(second.models, m => Assert.Contains(places, p => p.IsBetweenLevels(m.target.level)));

        // the next restock stocks the orders' levels first: level 2 while the sea holds 9 or fewer
        var wrong = new List<string>();
        int restocked = 0;
        level.spawner.onSpawn.On(fish =>
        {
            restocked++;
            int before = level.InSea(2) - (fish.config!.level == 2 ? 1 : 0);
            if (before <= 9 && fish.config.level != 2) wrong.Add($"a level-{fish.config.level} fish with {before} of level 2");
        });
        for (int i = 0; i < 4; i++) level.Swallow(places[i].characters[0].config!.level);
        level.levels.LevelUp();
        level.Step(1.0);
        Assert.True(restocked >= 4, $"{restocked} fish restocked");
        Assert.Empty(wrong);

        bool won = false;
        level.orders.onAllOrdersCompleted.On(() => won = true);
        foreach (var model in second.models)
            while (!model.completed) level.Swallow(model.target.level);

        Assert.True(won);
        Assert.Same(second, level.orders.currentSet);
        Assert.Equal(new[] { "L1" }, LevelManager.instance!.completedLevels.value);
        Assert.DoesNotContain(level.app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }
}
