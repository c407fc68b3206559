namespace Game.Content.Prefabs;

/// <summary>What stands at one spot of a booster preset.</summary>
public enum PresetBoosterKind
{
    Coins,
    Mine,
}
