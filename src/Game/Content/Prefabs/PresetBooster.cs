using Engine.Core;

namespace Game.Content.Prefabs;

/// <summary>One booster of a preset layout: its kind, where it stands from the preset's centre, when it appears.</summary>
public class PresetBooster
{
    public PresetBoosterKind kind;
    /// <summary>Units east (x) and north (y) of the preset's centre.</summary>
    public Float2 offset;
    /// <summary>Seconds after the preset is shown.</summary>
    public float delay;
    /// <summary>Coins of a coin pile.</summary>
    public int amount = 10;
}
