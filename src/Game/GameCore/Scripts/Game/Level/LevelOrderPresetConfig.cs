using Engine.Assets;

namespace GameCore.Scripts.Game.Level;

/// <summary>A hand-made order preset, shared by every attempt at the levels that use it.</summary>
public class LevelOrderPresetConfig : ConfigAsset, ILevelOrdersPreset
{
    public LevelOrdersPreset preset = new();

    public List<OrderSetPreset> sets => preset.sets;

    public List<OrderSetPreset> GetSets() => preset.sets;

    protected override void OnLoaded()
    {
        // a hole in the data would only show once the level is played
        if (preset?.sets == null) throw new InvalidOperationException("member 'preset.sets' is missing");
        for (int i = 0; i < preset.sets.Count; i++)
        {
            var orders = preset.sets[i]?.orders;
            if (orders == null) throw new InvalidOperationException($"set {i} has no orders list");
            if (orders.Contains(null!)) throw new InvalidOperationException($"set {i} has an empty order");
        }
    }
}
