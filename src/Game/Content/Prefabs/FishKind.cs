using Engine.Rendering;

namespace Game.Content.Prefabs;

/// <summary>
/// One kind of AI fish at its level: its look, its length in world units, its health, its cruising speed and how far
/// it wanders from home. The prefab is "Fish/{name}", the config "Configs/Fish/{name}", the icon "Icons/Fish/{name}".
/// </summary>
public sealed record FishKind(int level, string name, FishLook look, float length, float maxHealth, float speed, float wanderRange)
{
    public string prefabPath => FishPrefabs.PrefabFolder + name;
    public string configPath => FishPrefabs.ConfigFolder + name;
    public string iconPath => FishPrefabs.IconFolder + name;
}
