/*
 * Turns a 1-based level number into its authored entry, through which the cost, scale and camera
 * lookups all go. The table is checked on loading.
 */
using Engine.Assets;

namespace GameCore.Scripts.Game.Player;

/// <summary>The player's level table. Levels below 1 read the first entry, levels past the table the last.</summary>
public class PlayerLevelsConfig : ConfigAsset
{
    [Authored] internal List<PlayerLevel> _levels = new();

    public IReadOnlyList<PlayerLevel> levels => _levels;

    public PlayerLevel GetLevel(int level)
    {
        if (_levels.Count == 0) throw new InvalidOperationException($"The level table {name} has no levels.");
        // With three entries, level 1 reads index 0 and level 5 is clamped to index 2, so the last
        // cost repeats for further levels.
        return _levels[Math.Clamp(level - 1, 0, _levels.Count - 1)];
    }

    public int GetXpForLevel(int level) => GetLevel(level).xpCost;
    public float GetScale(int level) => GetLevel(level).modelScale;
    public float GetCameraDistance(int level) => GetLevel(level).cameraDistance;

    protected override void OnLoaded()
    {
        // An empty table would leave the clamp in GetLevel without a valid range.
        if (_levels == null || _levels.Count == 0) throw new InvalidOperationException("member '_levels' is empty");
        if (_levels.Contains(null!)) throw new InvalidOperationException("member '_levels' has an empty entry");
    }
}
