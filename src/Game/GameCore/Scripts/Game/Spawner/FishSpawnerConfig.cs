using Engine.Assets;
using GameCore.Scripts.Game.Characters;

namespace GameCore.Scripts.Game.Spawner;

/// <summary>Lists of fish for the spawner; kept for the data, the spawner takes its collections from the scene.</summary>
public class FishSpawnerConfig : ConfigAsset
{
    public List<List<CharacterConfig>> collections = new();
}
