/*
 * Loads the game scene and looks up the player's modules, so that an upgrade test can make an
 * executor with Executor, run it, and read the changed stats here.
 */
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Core;
using Game.Content.Scenes;
using GameCore.Scripts.Game.Player;

namespace Game.Tests.GameCore.Scripts.Game.Upgrades;

/// <summary>The game scene loaded and started, with the player's parts at hand.</summary>
sealed class PerkLevel
{
    public readonly Application app;
    public readonly PlayerView player;
    public readonly PlayerEatModule eat;
    public readonly PlayerLevelModule levels;
    public readonly ShieldModule shield;
    public readonly SceneModulesContainer modules;

    public PerkLevel()
    {
        app = TestApp.Create();
        SceneFixture.LoadGame(app);
        // ToDictionary throws if two root objects share a name, so root names in the scene have to
        // be unique.
        var roots = app.activeScene.GetRootObjects().ToDictionary(o => o.name);
        modules = SceneModulesContainer.instance!;
        player = roots[LevelScene.PlayerName].GetComponent<PlayerView>()!;
        eat = player.modules!.GetModule<PlayerEatModule>()!;
        levels = player.modules.GetModule<PlayerLevelModule>()!;
        shield = player.damageModule.shieldModule!;
    }

    public T Executor<T>(Action<T>? set = null) where T : Component
    {
        var executor = new SceneObject(app, typeof(T).Name).AddComponent<T>();
        // The fields are filled in once the component exists and before the caller gets it, so
        // Execute sees the configured values.
        set?.Invoke(executor);
        return executor;
    }

    public void Step(double seconds) => app.Seconds(seconds);
}
