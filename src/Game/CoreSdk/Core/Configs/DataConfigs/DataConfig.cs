using Engine.Assets;

namespace BraskCore.Game.Configs.DataConfigs;

/// <summary>The base of the game's data assets.</summary>
public abstract class DataConfig : ConfigAsset
{
}
