using Engine.Core;
using Game.Content.Scenes;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Level;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Spawner;
using Tarvel.Core.Animations;

namespace Game.Tests.GameCore.Scripts.Game.Orders;

/// <summary>
/// The orders rig with the level's own order interface instead of the counting presenter: the cards, the fly-in,
/// the set number, the navigator, the target circles and the arrow round the player, with the scene's puncher.
/// </summary>
static class OrderUiRig
{
    /// <summary>The rig, stepped until the first set's cards are all in.</summary>
    public static LevelRig Make(LevelOrdersPreset preset, IEnumerable<Action<SpawnPlace>>? places = null, float playerScale = 1f)
    {
        var rig = new LevelRig(preset, spawnPlaces: places, withPresenter: false, beforeStart: r =>
        {
            foreach (var level in r.player._levelsConfig!._levels) level.modelScale = playerScale;
            // the reef's test fish carry a target circle, off, as the game's fish do
            foreach (var config in r.configs)
            {
                var circle = new SceneObject("Target Circle", config.view!.sceneObject);
                circle.SetActive(false);
                config.view._targetCircle = circle;
            }
            new SceneObject(r.app, "TransformPuncher").AddComponent<TransformPuncher>();
            LevelOrderUiContent.Add(r.app, r.player);
        });
        rig.Step(0.6);
        return rig;
    }

    /// <summary>A place of one level that starts with that many fish.</summary>
    public static Action<SpawnPlace> Place(int level, int amount) => p =>
    {
        p._startSpawnLevels = new Int2(level, level);
        p._minSpawnDelta = 0;
        p._startAmount = amount;
        p._maxAmount = amount;
    };

    public static OrdersPresenter Presenter(this LevelRig rig) => Find<OrdersPresenter>(rig);
    public static PlayerOrderFishHintArrow Arrow(this LevelRig rig) => Find<PlayerOrderFishHintArrow>(rig);
    public static OrderProgressText Progress(this LevelRig rig) => Find<OrderProgressText>(rig);
    public static OrdersFishNavigator Navigator(this LevelRig rig) => Find<OrdersFishNavigator>(rig);

    static T Find<T>(LevelRig rig) where T : Component
        => rig.app.activeScene.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<T>(true)).Single();

    /// <summary>The remaining counts the cards show, left to right.</summary>
    public static string[] Counts(this LevelRig rig)
        => rig.Presenter().views.Select(v => v.amountText!.sceneObject.activeSelf ? v.amountText.text : "done").ToArray();

    /// <summary>Puts the fish there and keeps it from wandering off.</summary>
    public static void Hold(CharacterView fish, Float3 at)
    {
        fish.autoMovement!.enabled = false;
        fish.movement!.moveBlocker.Add(fish);
        fish.transform.position = at;
    }
}
