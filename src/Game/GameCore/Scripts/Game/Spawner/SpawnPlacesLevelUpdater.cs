using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Spawner;

/// <summary>
/// At every player level-up: the windows of the places that follow the player move up a level (unless an order of
/// the running set asks for their lowest level), such a place may get one fish more, and then every place is filled
/// again and the windows are moved onto uncovered orders.
/// </summary>
public class SpawnPlacesLevelUpdater : Behaviour, ISceneModulesUser
{
    [Authored] internal FishSpawner? _spawner;
    readonly Action _onLevelUp;
    ISignalCallback? _levelUpCallback;

    public SpawnPlacesLevelUpdater() => _onLevelUp = OnLevelUp;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public FishSpawner? spawner => _spawner;

    protected override void OnEnable()
    {
        if (_levelUpCallback != null) return;
        var levels = modules?.GetModule<PlayerView>()?.modules?.GetModule<PlayerLevelModule>();
        if (levels != null) _levelUpCallback = levels.onLevelUp.On(_onLevelUp);
    }

    protected override void OnDisable()
    {
        _levelUpCallback?.Off();
        _levelUpCallback = null;
    }

    void OnLevelUp()
    {
        if (!_spawner.IsAlive()) return;
        var spawner = _spawner!;
        var set = spawner.ordersManager?.currentSet;
        foreach (var place in spawner.spawnPlaces)
        {
            if (!place.isSpawnerEnabled || !place.shouldRecalculateOnLevelUp) continue;
            bool asked = false;
            if (set != null)
                foreach (var model in set.models)
                    if (model.target.level == place.spawnLevelMin) asked = true;
            if (!asked)
            {
                place.spawnLevelMax += 1;
                place.spawnLevelMin += 1;
            }
            if (place.canIncreaseAmount && Random.value <= place.chanceToIncreaseAmountOnPlayerLevelUp) place.amount += 1;
        }
        spawner.ActualizeSpawningForPlaces();
        spawner.ActualizeSpawnLevels();
    }
}
