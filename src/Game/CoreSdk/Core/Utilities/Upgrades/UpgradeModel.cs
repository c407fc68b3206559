using Tarvel.Core.Saves;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities;

namespace Tarvel.Idle.Upgrades;

/// <summary>
/// The saved level of one upgrade (its id is the key in the cross-level default file) and the value at that level,
/// computed at every read. A model made for an id no upgrade has stays at level 0 with value 0 and saves nothing.
/// </summary>
public class UpgradeModel
{
    readonly Upgrade? _upgrade;
    TheSaveProperty<int>? _levelProperty;

    public UpgradeModel(Upgrade? upgrade) => _upgrade = upgrade;

    /// <summary>Raised after each level-up.</summary>
    public TheSignal onUpgrade { get; } = new();

    public Upgrade? upgrade => _upgrade;

    TheSaveProperty<int>? levelProperty
        => _levelProperty ??= _upgrade == null ? null : new TheSaveProperty<int>(_upgrade.id, SavePaths.crossLevelDefaultFile, 0);

    public int level => levelProperty?.value ?? 0;

    public float value => _upgrade?.GetValue(level) ?? 0f;

    public int maxLevel => _upgrade?.maxLevel ?? 0;

    public bool CanLevelUp() => maxLevel >= level + 1;

    /// <summary>One level more, saved, then <see cref="onUpgrade"/>; nothing at the cap.</summary>
    public void LevelUp()
    {
        if (!CanLevelUp()) return;
        levelProperty!.value = level + 1;
        onUpgrade.Dispatch();
    }

    /// <summary>Saves the level as given: no bounds, no signal.</summary>
    public void SetLevel(int level)
    {
        var property = levelProperty;
        if (property != null) property.value = level;
    }
}
