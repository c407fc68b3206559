using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Game.Content.Scenes;
using Game.Content.World;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.DI;

namespace Game.Tests.Content.Scenes;

/// <summary>
/// The game's level scene with the loot added the way the scene will add it: the player's side on the player's
/// fish, the level's side once the world stands, and the wallet's installer. Loaded through the scene manager and
/// stepped until every object has passed the start-up; the starter fish are sent home.
/// </summary>
sealed class LootLevel
{
    public const string SceneName = "LootLevel";

    sealed class Setup : SceneSetup
    {
        readonly LevelScene _level = new(SceneName);

        public override string name => SceneName;

        public override void Build(Application app, Scene scene)
        {
            _level.Build(app, scene);
            var roots = scene.GetRootObjects();
            LootContent.AddToPlayer(roots.First(r => r.name == LevelScene.PlayerName));
            LootContent.AddToLevel(app, roots.First(r => r.name == LevelWorld.RootName).GetComponent<LevelWorld>()!);
        }

        public override IEnumerable<Installer> Installers() => _level.Installers().Concat(LootContent.Installers());
    }

    public readonly Application app;
    public readonly Dictionary<string, SceneObject> roots;
    public readonly PlayerView player;
    public readonly PlayerEatModule eat;
    public readonly FishFabric fabric;

    public LootLevel(int seed = 1234)
    {
        app = TestApp.Create(seed);
        GameScenes.Install(app);
        SceneManager.Of(app).Register(new Setup());
        SceneManager.Of(app).Load(SceneName);
        app.Step(TestApp.Dt);
        roots = app.activeScene.GetRootObjects().ToDictionary(o => o.name);
        var starter = roots["InjectStarter"].GetComponent<InjectStarter>()!;
        Assert.True(app.StepUntil(() => starter.stage == InjectStarter.Stage.Complete, 30));
        player = roots[LevelScene.PlayerName].GetComponent<PlayerView>()!;
        eat = player.modules!.GetModule<PlayerEatModule>()!;
        fabric = roots[LevelScene.FabricName].GetComponent<FishFabric>()!;
        foreach (var fish in roots[StarterFish.ObjectName].GetComponent<StarterFish>()!.placed) fish.pool!.Return(fish);
    }

    public T Root<T>(string name) where T : class => roots[name].GetComponent<T>()!;

    public void Step(double seconds) => app.Step((int)Math.Round(seconds / TestApp.Dt), TestApp.Dt);
}
