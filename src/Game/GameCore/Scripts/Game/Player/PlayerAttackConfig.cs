using Engine.Assets;
using GameCore.Scripts.Game.Characters;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// What the player may eat and what each fight gives, by level delta (the player's level minus the fish's). The
/// first row whose delta matches wins; without one a fish of the player's level or below may be eaten and takes the
/// table's hardest bite, while a bigger one is refused and bites back with the table's hardest bite.
/// </summary>
public class PlayerAttackConfig : ConfigAsset
{
    /// <summary>One level delta: the experience of the swallow, the player's bite, the bite back and whether it is eaten without an upgrade.</summary>
    public class Reward
    {
        public int levelDelta;
        public int reward;
        public float damage;
        public float selfDamage;
        public bool canEatByDefault;
    }

    [Authored] internal List<Reward> _rewards = new();

    public IReadOnlyList<Reward> rewards => _rewards;

    /// <summary>The player's level minus the fish's configured level; a fish without a config counts as level 0.</summary>
    public static int LevelDelta(int playerLevel, CharacterView characterView) => playerLevel - (characterView.config?.level ?? 0);

    /// <summary>With <paramref name="asDefault"/> a matching row must allow eating without an upgrade.</summary>
    public bool CanEat(int delta, bool asDefault)
    {
        var row = Find(delta);
        if (row == null) return delta >= 0;
        return !asDefault || row.canEatByDefault;
    }

    public bool CanEat(PlayerView playerView, CharacterView characterView, bool asDefault)
        => CanEat(LevelDelta(playerView.level, characterView), asDefault);

    /// <summary>Without a row: 1 against a bigger fish, else the hardest bite of the table (1 for an empty table).</summary>
    public float GetDamage(int delta)
    {
        var row = Find(delta);
        if (row != null) return row.damage;
        if (delta < 0 || _rewards.Count == 0) return 1f;
        float max = float.MinValue;
        foreach (var r in _rewards) max = MathF.Max(max, r.damage);
        return max;
    }

    /// <summary>The player's pain from a fight, also the bite of a bigger fish. Without a row: nothing from a fish of its level or below, else the hardest bite back of the table.</summary>
    public float GetSelfDamage(int delta)
    {
        var row = Find(delta);
        if (row != null) return row.selfDamage;
        if (delta >= 0 || _rewards.Count == 0) return 0f;
        float max = float.MinValue;
        foreach (var r in _rewards) max = MathF.Max(max, r.selfDamage);
        return max;
    }

    /// <summary>Experience of a swallow; 1 without a row.</summary>
    public int GetReward(int delta) => Find(delta)?.reward ?? 1;

    Reward? Find(int delta)
    {
        foreach (var row in _rewards)
            if (row.levelDelta == delta) return row;
        return null;
    }

    protected override void OnLoaded()
    {
        if (_rewards == null) throw new InvalidOperationException("member '_rewards' is missing");
        for (int i = 0; i < _rewards.Count; i++)
            if (_rewards[i] == null) throw new InvalidOperationException($"member '_rewards' has an empty entry at {i}");
    }
}
