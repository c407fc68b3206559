using Engine.Core;
using Tarvel.Core.Extentions;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>A spot in the sea that shows one of its presets at a time, chosen at random each time it is activated.</summary>
public class BoostersPresetPlace : Behaviour
{
    List<BoosterPreset>? _presets;
    BoosterPreset? _currentPreset;

    public bool activated { get; private set; }

    public TheSignal<BoosterPreset> onActivate { get; } = new();
    public TheSignal<BoosterPreset> onDeactivate { get; } = new();

    /// <summary>The presets under the place, inactive ones included, gathered on first use.</summary>
    public IReadOnlyList<BoosterPreset> presets => _presets ??= sceneObject.GetComponentsInChildren<BoosterPreset>(includeInactive: true);

    /// <summary>The preset shown now, or the last one shown; null before the first activation.</summary>
    public BoosterPreset? currentPreset => _currentPreset;

    protected override void OnCreate()
    {
        foreach (var preset in presets) preset.sceneObject.SetActive(false);
    }

    /// <summary>
    /// Shows a preset chosen at random and returns it; while already activated, the one shown. A place without
    /// presets stays idle and returns null.
    /// </summary>
    public BoosterPreset? Activate()
    {
        if (activated) return _currentPreset;
        var list = (IList<BoosterPreset>)presets;
        if (list.Count == 0) return null;
        activated = true;
        if (_currentPreset.IsAlive()) _currentPreset!.sceneObject.SetActive(false);
        _currentPreset = list.Random(Random);
        _currentPreset!.sceneObject.SetActive(true);
        onActivate.Dispatch(_currentPreset);
        return _currentPreset;
    }

    public void Deactivate()
    {
        activated = false;
        if (!_currentPreset.IsAlive()) return;
        onDeactivate.Dispatch(_currentPreset!);
        _currentPreset!.sceneObject.SetActive(false);
    }
}
