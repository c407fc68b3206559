using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>
/// Shows presets of boosters near the player from time to time: every few seconds, while fewer presets run than
/// allowed, the free place nearest to the player shows one of its presets until it is used up or times out.
/// </summary>
public class BoosterPresetsSpawner : Behaviour, ISceneModulesUser
{
    /// <summary>Seconds of game time a preset lives after it was shown or after its last pick-up.</summary>
    [Authored] internal float _onePresetActiveTime;
    [Authored] internal int _maxPresetsCount;
    /// <summary>Seconds of game time between two tries.</summary>
    [Authored] internal float _newPresetDelay;

    List<BoostersPresetPlace>? _places;
    readonly List<PresetModel> _presetModels = new();
    readonly Action _tick;

    public BoosterPresetsSpawner() => _tick = Tick;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>The places under the spawner, inactive ones included, gathered on first use.</summary>
    public IReadOnlyList<BoostersPresetPlace> places => _places ??= sceneObject.GetComponentsInChildren<BoostersPresetPlace>(includeInactive: true);

    /// <summary>Every showing made in the scene, running and completed.</summary>
    public IReadOnlyList<PresetModel> presetModels => _presetModels;

    protected override void OnStart() => Tick();

    void Tick()
    {
        TryStartPreset();
        TweenSystem.Of(app).DelayedCall(_newPresetDelay, _tick).Link(sceneObject);
    }

    /// <summary>Shows a preset at the free place nearest to the player unless enough are running; null when none was shown.</summary>
    public PresetModel? TryStartPreset()
    {
        int running = 0;
        foreach (var model in _presetModels)
            if (!model.completed) running++;
        if (running >= _maxPresetsCount) return null;

        var from = modules?.GetModule<PlayerView>()?.transform.position ?? Float3.Zero;
        BoostersPresetPlace? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var place in places)
        {
            if (place.activated || !place.IsAlive()) continue;
            float d = Float3.DistanceSquared(place.transform.position, from);
            if (d >= best) continue;
            best = d;
            nearest = place;
        }
        if (nearest == null) return null;
        var started = new PresetModel(nearest, _onePresetActiveTime);
        _presetModels.Add(started);
        return started;
    }
}
